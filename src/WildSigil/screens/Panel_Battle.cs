using Game;
using Game.UI;

/// <summary>
/// The battle screen: the hand with its played row, the joker and consumable rows, the score counters, the level
/// markers, the boss rule, the tip bubbles and the buttons that play, discard, sort, open the deck and the settings.
/// </summary>
[UIResPath(Panel_BattleTemplate.Path)]
public sealed partial class Panel_Battle : BaseWindow
{
    /// <summary>Presses counted on the battle screen since the last level entry.</summary>
    public static int click;

    static Panel_Battle() => StaticState.Join(ResetStatics);

    public Image Bg = null!;
    public TextLabel ColorCurScoreTxt = null!;
    public TextLabel MaskCurScoreTxt = null!;
    public TextLabel ColorTargetScoreTxt = null!;
    public TextLabel MaskTargetScoreTxt = null!;
    public TextLabel playRountText = null!;
    public TextLabel discardRountText = null!;

    /// <summary>The hand type's name; during scoring the hand's score.</summary>
    public TextLabel cardTypeText = null!;

    /// <summary>The hand type's level, "Lv.{0}", on its badge.</summary>
    public TextLabel levelTypeText = null!;
    public TextLabel chipScoreText = null!;
    public TextLabel rateScoreText = null!;
    public TextLabel handCardCountText = null!;

    /// <summary>Draw pile over owned deck, on the deck button.</summary>
    public TextLabel cardAmountText = null!;
    public TextLabel jokerNumText = null!;
    public TextLabel tarotNumText = null!;
    public Button playRountBtn = null!;
    public Button discardRountBtn = null!;

    /// <summary>The deck button, also the deck's place on screen; reward views are spawned at its position.</summary>
    public Button cardButton = null!;
    public Button setButton = null!;
    public Button clearUpBtn = null!;

    /// <summary>The hand-type panel: a tap opens the hand-type table.</summary>
    public Button handTypeButton = null!;

    /// <summary>The parent of played cards.</summary>
    public RectTransform outPosTrans = null!;

    /// <summary>The score progress bar's fill.</summary>
    public RectTransform propressImg = null!;
    public SceneObject debuffObj = null!;
    public TextLabel debuffInfoText = null!;
    public TextLabel playRountAnimTxt = null!;
    public Image playRountAnimImg = null!;
    public TextLabel discardRountAnimTxt = null!;
    public Image discardRountAnimImg = null!;
    public TextLabel chipScoreAnimTxt = null!;
    public Image chipScoreAnimImg = null!;
    public TextLabel rateScoreAnimTxt = null!;
    public Image rateScoreAnimImg = null!;
    public Image levelTypeImg = null!;

    /// <summary>The part of the screen the shop mode makes non-interactive.</summary>
    public CanvasGroup hideGroup = null!;
    public SceneObject JokerTip = null!;
    public SceneObject ExpendTip = null!;
    public SceneObject CardTip = null!;
    public TextLabel JokerTipText = null!;
    public TextLabel ExpendTipText = null!;
    public TextLabel CardTipText = null!;

    /// <summary>Images hidden while a result screen covers the battle.</summary>
    public RectTransform[] overHideImgs = [];
    public SectorCardComponent sectorCard = null!;
    public SectorCardComponent sectorJoker = null!;
    public SectorCardComponent sectorExpend = null!;

    /// <summary>The deck anchor where new cards appear.</summary>
    public RectTransform cardTrans = null!;

    /// <summary>Images greyed in shop mode.</summary>
    public List<Image> grayImgs = [];
    public BattleLevelClass CurLevel = new();
    public BattleLevelClass PreviousLevel = new();
    public BattleLevelClass NextLevel = new();

    /// <summary>Objects hidden in the first levels.</summary>
    public List<SceneObject> LevelHide1 = [];

    /// <summary>Objects the tutorial reveals one by one.</summary>
    public List<SceneObject> GuideHide = [];

    /// <summary>The sort mode the sort button applied last; kept for the window's life.</summary>
    public HandCardSort handCardSort = HandCardSort.Count;

    protected override void OnInitProperty(UIWindowProperty property)
    {
        clearUpBtn.OnClick.AddListener(SetCardSort);
        discardRountBtn.OnClick.AddListener(DiscardRountBtn);
        playRountBtn.OnClick.AddListener(OutCardRountBtn);
        cardButton.OnClick.AddListener(ShowCardAmountInfo);
        setButton.OnClick.AddListener(SetClick);
        handTypeButton.OnClick.AddListener(ClickCardShape);
        AnimManager.Instance.cardPosRoot = outPosTrans;
        foreach (var tip in new[] { JokerTip, ExpendTip, CardTip })
        {
            tip.SetActive(false);
        }

        foreach (var text in new[] { JokerTipText, ExpendTipText, CardTipText })
        {
            text.SceneObject.SetActive(false);
        }

        ShowImgBg();
        ResetScore();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var director = AnimManager.Instance;
        director.InitSectorCardCom(sectorCard, sectorJoker, sectorExpend);
        director.cardTrans = cardTrans;
        AddListeners();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveListeners();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        foreach (var hidden in GuideHide)
        {
            hidden.Transform.LocalScale = System.Numerics.Vector3.One;
            hidden.SetActive(false);
        }

        TemraDebug.Log("即将显示");
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        TemraDebug.Log("已经显示");
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        TemraDebug.Log("即将隐藏");
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        TemraDebug.Log("已经隐藏完成");
    }

    /// <summary>Counts each frame in which the primary button goes down while the screen is shown.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            click++;
        }
    }

    private static void ResetStatics()
    {
        click = 0;
    }
}
