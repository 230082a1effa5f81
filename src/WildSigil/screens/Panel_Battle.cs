using System.Globalization;
using System.Numerics;
using Game.UI;
using Game.UI.Core;

/// <summary>The battle screen: the three card rows, the score counters and the play and discard buttons.</summary>
[UIResPath(Panel_BattleTemplate.Path)]
public sealed partial class Panel_Battle : BaseWindow
{
    private const float ProgressBarHeight = 122;

    /// <summary>Presses counted on the battle screen since the last level entry.</summary>
    public static int click;

    public SectorCardComponent sectorCard = null!;
    public SectorCardComponent sectorJoker = null!;
    public SectorCardComponent sectorExpend = null!;

    /// <summary>The deck anchor where new cards appear.</summary>
    public RectTransform cardTrans = null!;

    /// <summary>The deck button; reward views are spawned at its position.</summary>
    public Button cardButton = null!;

    public Button playRountBtn = null!;
    public Button discardRountBtn = null!;
    public RectTransform outPosTrans = null!;
    public TextLabel ColorCurScoreTxt = null!;
    public TextLabel MaskCurScoreTxt = null!;
    public TextLabel ColorTargetScoreTxt = null!;
    public TextLabel MaskTargetScoreTxt = null!;
    public TextLabel playRountText = null!;
    public TextLabel discardRountText = null!;
    public TextLabel cardTypeText = null!;
    public TextLabel levelTypeText = null!;
    public Image levelTypeImg = null!;
    public TextLabel chipScoreText = null!;
    public TextLabel rateScoreText = null!;
    public RectTransform propressImg = null!;

    /// <summary>Fills the screen for the level just opened and raises "BattleRoundScore"; the opening type is not used.</summary>
    public void InitUIData(LevelOpenType _)
    {
        var run = GamePropertyDataManager.Instance;
        var target = Number(run.GetWinScore());
        ColorTargetScoreTxt.Text = target;
        MaskTargetScoreTxt.Text = target;
        var score = Number(run.gameMainData.score);
        ColorCurScoreTxt.Text = score;
        MaskCurScoreTxt.Text = score;
        playRountText.Text = Number(run.GetPlayHandNum());
        discardRountText.Text = Number(run.GetDiscardHandNum());
        EventDispatcher.Instance.TriggerEvent(EventName.BattleRoundScore);
    }

    /// <summary>The score labels read "0" and the progress bar is empty.</summary>
    public void ResetScore()
    {
        ColorCurScoreTxt.Text = "0";
        MaskCurScoreTxt.Text = "0";
        ColorTargetScoreTxt.Text = "0";
        MaskTargetScoreTxt.Text = "0";
        propressImg.SizeDelta = new Vector2(0, ProgressBarHeight);
    }

    /// <summary>The current-hand texts of the hand type in <see cref="AnimManager.cardShape"/> at its current level.</summary>
    public void SetCurUpCardText()
    {
        if (AnimManager.cardShape is not { } shape)
        {
            return;
        }

        var battle = BattleManager.Instance;
        SetCurUpCardText(
            LocalizationMgr.GetString(shape.Name),
            LevelText(Number(battle.GetShapeLevel(shape.Shape))),
            Number(battle.GetCurrentCardShapeChip(shape.Shape)),
            Number(battle.GetCurrentCardShapeMult(shape.Shape)));
    }

    public void SetCurUpCardText(string name, string levelType, string chip, string rateScore)
    {
        cardTypeText.Text = name;
        levelTypeText.Text = levelType;
        chipScoreText.Text = chip;
        rateScoreText.Text = rateScore;
    }

    public void ClearText()
    {
        cardTypeText.Text = string.Empty;
        levelTypeText.Text = string.Empty;
        levelTypeImg.SceneObject.SetActive(false);
        chipScoreText.Text = "0";
        rateScoreText.Text = "0";
    }

    /// <summary>Shows the level badge: "+1" when every hand type rose, else the level of the hand type on show.</summary>
    public Task PlayLevelAnim(bool isAllLevelUp)
    {
        levelTypeImg.SceneObject.SetActive(true);
        if (isAllLevelUp)
        {
            levelTypeText.Text = LevelText("+1");
        }
        else if (AnimManager.cardShape is { } shape)
        {
            levelTypeText.Text = LevelText(Number(BattleManager.Instance.GetShapeLevel(shape.Shape)));
        }

        return Task.CompletedTask;
    }

    /// <summary>The play button: plays the selection under the input lock, released when the play is done.</summary>
    public void OutCardRountBtn()
    {
        var battle = BattleManager.Instance;
        if (battle.IsOutCardOk())
        {
            RunLocked(battle.OutHandRun).Forget();
        }
    }

    /// <summary>The discard button: discards the selection under the input lock, released when the discard is done.</summary>
    public void DiscardRountBtn()
    {
        var battle = BattleManager.Instance;
        if (battle.IsDiscordOk())
        {
            RunLocked(battle.DiscordRun).Forget();
        }
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        var t = Transform;
        cardButton = UITools.FindDeepChild<Button>(t, "cardButton")!;
        playRountBtn = UITools.FindDeepChild<Button>(t, "playRountBtn")!;
        discardRountBtn = UITools.FindDeepChild<Button>(t, "discardRountBtn")!;
        outPosTrans = UITools.FindDeepChild<RectTransform>(t, "OutPos")!;
        ColorCurScoreTxt = UITools.FindDeepChild<TextLabel>(t, "ColorCurScoreTxt")!;
        MaskCurScoreTxt = UITools.FindDeepChild<TextLabel>(t, "MaskCurScoreTxt")!;
        ColorTargetScoreTxt = UITools.FindDeepChild<TextLabel>(t, "ColorTargetScoreTxt")!;
        MaskTargetScoreTxt = UITools.FindDeepChild<TextLabel>(t, "MaskTargetScoreTxt")!;
        playRountText = UITools.FindDeepChild<TextLabel>(t, "playRountText")!;
        discardRountText = UITools.FindDeepChild<TextLabel>(t, "discardRountText")!;
        cardTypeText = UITools.FindDeepChild<TextLabel>(t, "cardTypeText")!;
        levelTypeText = UITools.FindDeepChild<TextLabel>(cardTypeText.Transform, "levelTypeText")!;
        levelTypeImg = UITools.FindDeepChild<Image>(t, "levelTypeImg")!;
        chipScoreText = UITools.FindDeepChild<TextLabel>(t, "chipScoreText")!;
        rateScoreText = UITools.FindDeepChild<TextLabel>(t, "rateScoreText")!;
        propressImg = UITools.FindDeepChild<RectTransform>(t, "propressImg")!;
        BindCardWidgets(t);
        discardRountBtn.OnClick.AddListener(DiscardRountBtn);
        playRountBtn.OnClick.AddListener(OutCardRountBtn);
        AnimManager.Instance.cardPosRoot = outPosTrans;
        ResetScore();
    }

    protected override void OnEnable()
    {
        var director = AnimManager.Instance;
        director.InitSectorCardCom(sectorCard, sectorJoker, sectorExpend);
        director.cardTrans = cardTrans;
    }

    /// <summary>Counts every frame in which a press begins while the screen is shown.</summary>
    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left) || Input.GetMouseButtonDown(MouseButton.Right)
            || Input.GetMouseButtonDown(MouseButton.Middle))
        {
            click++;
        }
    }

    /// <summary>
    /// Takes the input lock and runs the sequence with a completion that releases it; a sequence that fails skips its
    /// completion, so the lock is then released here and input never stays locked.
    /// </summary>
    internal static async Task RunLocked(Func<Action?, Task> sequence)
    {
        var released = false;
        void Release()
        {
            released = true;
            EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
        }

        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        try
        {
            await sequence(Release);
        }
        finally
        {
            if (!released)
            {
                EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string LevelText(string level) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationMgr.GetString("Lv.{0}"), level);
}
