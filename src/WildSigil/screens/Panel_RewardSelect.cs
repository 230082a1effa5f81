using Game.UI;

/// <summary>
/// The reward screen over the battle table after a won level with reward packs: it opens the level's packs one after
/// the other, deals each pack's cards (and the hand, for packs that act on hand cards), lets the player keep, use or
/// skip, and opens the next level after the last pack.
/// </summary>
[UIResPath(Panel_RewardSelectTemplate.Path)]
public sealed partial class Panel_RewardSelect : BaseWindow
{
    /// <summary>Parameter row listing the levels whose reward screen deals the first pack without opening it.</summary>
    public const int NoOpeningRow = 1003;

    /// <summary>Parameter row mapping a level id to the guide that starts once its first pack is on the table.</summary>
    public const int GuideByLevelRow = 1006;

    public const string ChooseTipKey = "Please select {0} cards from the pack as a reward";

    /// <summary>The pick-count tip when the pack lets the player take a single card.</summary>
    public const string ChooseOneTipKey = "Please select {0} card from the pack as a reward";

    public SectorCardComponent rewardFloatCardCom = null!;
    public SectorCardComponent handsFloatCardCom = null!;
    public Button skipBtn = null!;
    public TextLabel textChoose = null!;
    public RectTransform OpenCardPanel = null!;
    public RectTransform RewardPanel = null!;
    public RectTransform RewardBG = null!;
    public CanvasGroup RewardBG_CanvasGroup = null!;
    public SectorCardComponent cardPakageTargetPos = null!;
    public SectorCard[] CardPackages = new SectorCard[3];
    public RectTransform ParticalReady = null!;
    public RectTransform ParticalRelease = null!;
    public int currentRewardCardNum;
    public int currentRewardPackNum;
    public string chooseCardTip = string.Empty;

    /// <summary>The pick-count tip format for a pack that gives one card.</summary>
    public string chooseOneCardTip = string.Empty;
    public cfg.DiscreteConfig notDiscreteConfig = null!;
    public cfg.DiscreteConfig discreteConfig = null!;

    private int levelId;

    /// <summary>The container of the offered reward views.</summary>
    public RectTransform rewardCardsParent { get; set; } = null!;

    public RectTransform handsCardParent { get; set; } = null!;

    /// <summary>The hand views dealt for the current pack.</summary>
    public List<BaseCardItem> HandCards { get; set; } = [];

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.None;
        notDiscreteConfig = ConfigController.Instance.GetTbDiscreteConfigId(NoOpeningRow);
        discreteConfig = ConfigController.Instance.GetTbDiscreteConfigId(GuideByLevelRow);
        rewardFloatCardCom.SetCardSetting(380, 0, 0, 180, 0, 300);
        skipBtn.OnClick.AddListener(OnClickSkipBtn);
        cardPakageTargetPos.SetCardSetting(380, 0, 0, 180, 0, 360);
        chooseCardTip = TipFormat(ChooseTipKey);
        chooseOneCardTip = TipFormat(ChooseOneTipKey);
    }

    /// <summary>The tip's language key for a pack that lets the player take that many cards.</summary>
    public static string ChooseTipKeyFor(int count) => count == 1 ? ChooseOneTipKey : ChooseTipKey;

    /// <summary>Nothing calls it; kept for the tutorial's data.</summary>
    public void ClearPackInfo() => currentRewardCardNum = 0;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameResponse.OnBeginUseExpend += OnBeginUseExpend;
        GameResponse.OnEndUseExpend += OnEndUseExpend;
        RewardBG.SceneObject.SetActive(true);
        RewardBG_CanvasGroup.Interactable = true;
        RewardBG_CanvasGroup.Alpha = 1;
        textChoose.SceneObject.SetActive(false);
        skipBtn.SceneObject.SetActive(false);
        ResetPackRow();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PropManager.Instance.IsOpenRewardWindow = true;
        var run = GamePropertyDataManager.Instance;
        levelId = run.GetCurLevelId;
        currentRewardPackNum = PropManager.Instance.GetRewardPackResumeIndex();
        opening = OpenSequence();
        opening.Forget();
        if (run.levelConfigData.OpensConsumableRowOnReward())
        {
            BattleHelper.SetLevelHide1(true);
        }

        run.isLevelReward = true;
        run.SaveCache(LevelSaveDataType.Save);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameResponse.OnBeginUseExpend -= OnBeginUseExpend;
        GameResponse.OnEndUseExpend -= OnEndUseExpend;
        currentRewardPackNum = 0;
        dealtPackNum = NoPackDealt;
        packDeal = null;
        PropManager.Instance.IsOpenRewardWindow = false;
        Raise(EventName.HideBattleShop);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        GamePropertyDataManager.Instance.isLevelReward = false;
    }

    private static string TipFormat(string key) =>
        LocalizationMgr.GetString(key).Replace("{0}", "<color=#FFD429>{0}</color>", StringComparison.Ordinal);

    private static void Raise(string eventName) => EventDispatcher.Instance.TriggerEvent(eventName);
}
