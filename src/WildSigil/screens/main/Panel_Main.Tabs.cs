/// <summary>The main menu's tab bar: the shop and collection tabs and the look of the three tabs.</summary>
public sealed partial class Panel_Main
{
    public Button ShopBtn = null!;
    public Button CollectBtn = null!;
    public Image ShopRedDot = null!;
    public Image MainRedDot = null!;
    public Image CollectRedDot = null!;
    public Image ShopTransParent = null!;
    public Image CollectTransParent = null!;
    public TextLabel MainLabel = null!;
    public Image MainImage = null!;
    public Image MainCheck = null!;

    /// <summary>Tab-look widgets set in the template.</summary>
    public Image MainTransParent = null!;
    public TextLabel ShopLabel = null!;
    public TextLabel CollectLabel = null!;
    public Image ShopImage = null!;
    public Image CollectImage = null!;
    public Image ShopCheck = null!;
    public Image CollectCheck = null!;

    public void OpenMainInfo() => OpenTab(CurrentBtnType.Main, MainLabel, MainTransParent, MainImage, MainCheck);

    public void OpenShopInfo() => OpenTab(CurrentBtnType.Shop, ShopLabel, ShopTransParent, ShopImage, ShopCheck);

    public void OpenCollectInfo() => OpenTab(CurrentBtnType.Collect, CollectLabel, CollectTransParent, CollectImage, CollectCheck);

    public void CloseMainInfo() => CloseTab(CurrentBtnType.Main, MainLabel, MainTransParent, MainImage, MainCheck);

    public void CloseShopInfo() => CloseTab(CurrentBtnType.Shop, ShopLabel, ShopTransParent, ShopImage, ShopCheck);

    public void CloseCollectInfo() => CloseTab(CurrentBtnType.Collect, CollectLabel, CollectTransParent, CollectImage, CollectCheck);

    private static void ShowTab(bool open, TextLabel label, Image transparent, Image image, Image check)
    {
        label.SceneObject.SetActive(open);
        transparent.SceneObject.SetActive(!open);
        image.SceneObject.SetActive(open);
        check.SceneObject.SetActive(open);
    }

    private void OpenTab(CurrentBtnType type, TextLabel label, Image transparent, Image image, Image check)
    {
        currentBtnType = type;
        ShowTab(true, label, transparent, image, check);
    }

    private void CloseTab(CurrentBtnType type, TextLabel label, Image transparent, Image image, Image check)
    {
        if (currentBtnType != type)
        {
            ShowTab(false, label, transparent, image, check);
        }
    }

    private void FindWidgets()
    {
        StartBtn = Find<Button>("StartBtn");
        StartTxt = Find<TextLabel>("StartTxt");
        addGlodBtn = Find<Button>("addGlodBtn");
        addPhysicalBtn = Find<Button>("addPhysicalBtn");
        setBtn = Find<Button>("setBtn");
        glodText = Find<TextLabel>("glodText");
        physicalText = Find<TextLabel>("physicalText");
        nextLevelBtn = Find<Button>("nextLevelBtn");
        backLevelBtn = Find<Button>("backLevelBtn");
        ShopBtn = Find<Button>("ShopBtn");
        CollectBtn = Find<Button>("CollectBtn");
        ShopRedDot = Find<Image>("ShopRedDot");
        MainRedDot = Find<Image>("MainRedDot");
        CollectRedDot = Find<Image>("CollectRedDot");
        ShopTransParent = Find<Image>("ShopTransParent");
        CollectTransParent = Find<Image>("CollectTransParent");
        MainLabel = Find<TextLabel>("MainLabel");
        MainImage = Find<Image>("MainImg");
        MainCheck = Find<Image>("MainCheck");
        LeftTipsImg = Find<RectTransform>("LeftTipsImg").SceneObject;
        guideBtn = Find<Button>("guideBtn");
    }
}
