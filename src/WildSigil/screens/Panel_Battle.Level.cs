using System.Globalization;
using System.Numerics;
using Game;
using Game.UI;
using Game.UI.Core;

/// <summary>The battle screen's level-start fill: markers, boss rule, target, counters and the score bar.</summary>
public sealed partial class Panel_Battle
{
    public const float ProgressBarHeight = 122;

    private const string MarkerAtlas = "GameUI";

    /// <summary>Fills the screen for the level just opened and raises "BattleRoundScore"; the opening type is not used.</summary>
    public void InitUIData(LevelOpenType _)
    {
        var run = GamePropertyDataManager.Instance;
        var level = run.levelConfigData;
        foreach (var guided in GuideHide)
        {
            guided.Transform.LocalScale = Vector3.One;
            guided.SetActive(true);
        }

        foreach (var hidden in LevelHide1)
        {
            hidden.SetActive(level.ShowsConsumableRow(onRewardScreen: false));
        }

        FillPreviousMarker(level);
        FillNextMarker(level);
        FillCurrentMarker(level);
        if (run.debuffData is { } debuff)
        {
            debuffInfoText.Text = debuff.GetInfo();
            debuffObj.SetActive(true);
        }
        else
        {
            debuffObj.SetActive(false);
        }

        var winScore = run.GetWinScore();
        var target = Number(winScore);
        ColorTargetScoreTxt.Text = target;
        MaskTargetScoreTxt.Text = target;
        playRountText.Text = Number(run.GetPlayHandNum());
        discardRountText.Text = Number(run.GetDiscardHandNum());

        // The count-up starts where the level starts, not at the last level's score, which it would count down from.
        currentNumber = run.gameMainData.score;
        currentPropessor = ProgressFraction(currentNumber, winScore);
        ShowScore(Number(currentNumber));
        SetBar(currentPropessor);
        EventDispatcher.Instance.TriggerEvent(EventName.BattleRoundScore);
    }

    /// <summary>
    /// The table without a level: no boss rule, empty hands and discards counters and an empty score bar, whatever
    /// level was left on it before.
    /// </summary>
    public void ClearLevelFill()
    {
        debuffObj.SetActive(false);
        playRountText.Text = string.Empty;
        discardRountText.Text = string.Empty;
        ResetScore();
    }

    /// <summary>The four score labels read "0" and the progress bar is empty.</summary>
    public void ResetScore()
    {
        ColorCurScoreTxt.Text = "0";
        MaskCurScoreTxt.Text = "0";
        ColorTargetScoreTxt.Text = "0";
        MaskTargetScoreTxt.Text = "0";
        SetBar(0);
    }

    /// <summary>Shows the tip of the item kind (card, joker or consumable) with the language text of the key.</summary>
    public void ShowTips(cfg.ItemType item, string info)
    {
        if (TipOf(item) is not { } found)
        {
            return;
        }

        var (tip, text) = found;
        text.Text = LocalizationMgr.GetString(info);
        text.SceneObject.SetActive(true);
        PutAboveItsLayer(tip.GetComponent<Canvas>()!);
        tip.SetActive(true);
    }

    public void HideTips(cfg.ItemType item)
    {
        if (TipOf(item) is { } found)
        {
            found.Tip.SetActive(false);
            found.Text.SceneObject.SetActive(false);
        }
    }

    public void ShowImgBg() => SetOverHideImgs(true);

    public void HideImgBg() => SetOverHideImgs(false);

    /// <summary>
    /// The fraction of the target reached, for the bar: within 0..1, and full when the target is 0 or less (a level
    /// that asks for nothing is done).
    /// </summary>
    internal static float ProgressFraction(float score, float target) =>
        target <= 0 ? 1 : Math.Clamp(score / target, 0, 1);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void ShowBoss(BattleLevelClass marker, bool boss, int round)
    {
        marker.LevelTxt.Text = boss ? string.Empty : Number(round);
        marker.Boss.SetActive(boss);
    }

    private static void SetSprite(Image image, string sprite) => image.Sprite = UIHelper.GetSprite(MarkerAtlas, sprite);

    private void FillPreviousMarker(LevelConfigData level)
    {
        if (level.LevelId % 1000 == 1)
        {
            PreviousLevel.obj.SetActive(false);
            return;
        }

        SetSprite(PreviousLevel.Line, level.IsBoss() ? "ui_yxn_guanqia12" : "ui_yxn_guanqia11");
        var boss = LevelConfigData.IsBoss(level.LevelId - 1);
        SetSprite(PreviousLevel.CurBg, boss ? "ui_yxn_guanqia4" : "ui_yxn_guanqia6");
        ShowBoss(PreviousLevel, boss, level.LevelNum - 1);
        PreviousLevel.obj.SetActive(true);
    }

    private void FillNextMarker(LevelConfigData level)
    {
        if (level.IsEndLv())
        {
            NextLevel.obj.SetActive(false);
            return;
        }

        ShowBoss(NextLevel, LevelConfigData.IsBoss(level.LevelId + 1), level.LevelNum + 1);
        NextLevel.obj.SetActive(true);
    }

    private void FillCurrentMarker(LevelConfigData level)
    {
        var boss = level.IsBoss();
        SetSprite(CurLevel.CurBg, boss ? "ui_yxn_guanqia1" : "ui_yxn_guanqia3");
        ShowBoss(CurLevel, boss, level.LevelNum);
    }

    private void SetBar(float fraction) => propressImg.SizeDelta = new Vector2(fraction * proPessorWith, ProgressBarHeight);

    private (SceneObject Tip, TextLabel Text)? TipOf(cfg.ItemType item) => item switch
    {
        cfg.ItemType.ExpendCard => (ExpendTip, ExpendTipText),
        cfg.ItemType.Joker => (JokerTip, JokerTipText),
        cfg.ItemType.Card => (CardTip, CardTipText),
        _ => null,
    };

    /// <summary>The canvas draws after every other shown canvas of the battle screen's layer, the reward screen's among them.</summary>
    private void PutAboveItsLayer(Canvas canvas)
    {
        var canvases = ListPool<Canvas>.Pop();
        try
        {
            UITools.GetSortedPanel(Transform.Parent, includeInactive: false, canvases);
            canvases.Remove(canvas);
            if (canvases.Count > 0)
            {
                canvas.SortingOrder = Math.Max(canvas.SortingOrder, canvases[^1].SortingOrder + 1);
            }
        }
        finally
        {
            ListPool<Canvas>.Push(canvases);
        }
    }

    private void SetOverHideImgs(bool active)
    {
        foreach (var image in overHideImgs)
        {
            image.SceneObject.SetActive(active);
        }
    }
}
