/// <summary>The main menu's tab bar: the shop and collection tabs and the look of the three tabs.</summary>
public sealed partial class Panel_Main
{
    /// <summary>
    /// Panel_MainTemplate fills these widgets by deconstructing the parts that TabBar returns, with
    /// the main tab drawn as the open one.
    /// </summary>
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

    /// <summary>
    /// The Open methods both record the tab as current and redraw it; they do not close the tab
    /// that was open before.
    /// </summary>
    public void OpenMainInfo() => OpenTab(CurrentBtnType.Main, MainLabel, MainTransParent, MainImage, MainCheck);

    public void OpenShopInfo() => OpenTab(CurrentBtnType.Shop, ShopLabel, ShopTransParent, ShopImage, ShopCheck);

    public void OpenCollectInfo() => OpenTab(CurrentBtnType.Collect, CollectLabel, CollectTransParent, CollectImage, CollectCheck);

    /// <summary>
    /// Takes effect only once another tab is current, so open the new tab first. With Main current,
    /// OpenShopInfo then CloseMainInfo leaves Shop alone open; in the reverse order the close is
    /// ignored and both look open.
    /// </summary>
    public void CloseMainInfo() => CloseTab(CurrentBtnType.Main, MainLabel, MainTransParent, MainImage, MainCheck);

    public void CloseShopInfo() => CloseTab(CurrentBtnType.Shop, ShopLabel, ShopTransParent, ShopImage, ShopCheck);

    public void CloseCollectInfo() => CloseTab(CurrentBtnType.Collect, CollectLabel, CollectTransParent, CollectImage, CollectCheck);

    /// <summary>
    /// Label, image and check belong to the open look and the transparent icon to the closed one,
    /// so exactly one look is active, as in TabBar.Tab.
    /// </summary>
    private static void ShowTab(bool open, TextLabel label, Image transparent, Image image, Image check)
    {
        label.SceneObject.SetActive(open);
        transparent.SceneObject.SetActive(!open);
        image.SceneObject.SetActive(open);
        check.SceneObject.SetActive(open);
    }

    private void OpenTab(CurrentBtnType type, TextLabel label, Image transparent, Image image, Image check)
    {
        // CloseTab compares against this value, so it has to change before the old tab is closed.
        currentBtnType = type;
        ShowTab(true, label, transparent, image, check);
    }

    private void CloseTab(CurrentBtnType type, TextLabel label, Image transparent, Image image, Image check)
    {
        // The current tab refuses to close. While currentBtnType is still None, every close goes
        // through.
        if (currentBtnType != type)
        {
            ShowTab(false, label, transparent, image, check);
        }
    }
}
