using Game.UI;

/// <summary>The level-up show of a hand type on the battle screen.</summary>
public sealed partial class AnimManager
{
    private const string PlanetTipKey = "Card Rank Upgrade";
    private const int PlanetTipMilliseconds = 600;
    private const int BeforeRiseMilliseconds = 1000;
    private const int StepMilliseconds = 1500;
    private const int AfterLevelMilliseconds = 1000;
    private const float LevelSwimSeconds = 0.08f;
    private const float LevelSwimStepSeconds = 0.04f;

    /// <summary>
    /// A planet shows its tip for 600 ms; the battle screen (when shown) shows the hand type before the rise for
    /// 1000 ms; the run's level of the hand type rises; the level-up sequence plays; the screen's texts clear.
    /// </summary>
    public async Task PlayCardUpShow(cfg.CardShape PlanetId_Ref, RectTransform trans, int level, cfg.cardShapeType cardShapeType)
    {
        if (IsMissing(trans, "the levelling card"))
        {
            return;
        }

        if (trans.SceneObject.GetComponent<ExpendItem>() is { mexpendData: { } data } planet && data.GetExpendCardType() == cfg.ExpendCardType.Planet)
        {
            planet.TipText.Text = LocalizationMgr.GetString(PlanetTipKey);
            ClearTipLater(planet).Forget();
        }

        cardShape = PlanetId_Ref;
        var battle = ShownBattleScreen();
        if (battle != null)
        {
            battle.SetCurUpCardText();
            await WaitMilliseconds(BeforeRiseMilliseconds);
        }

        BattleManager.Instance.UpShapeLevel(level, cardShapeType, false);
        await PlayStarCardAnim(trans, false);
        if (ShownBattleScreen() is { } after)
        {
            after.ClearText();
        }
    }

    /// <summary>The multiplier rises, then the chips, then the level, each with a wobble of the card; then 1000 ms.</summary>
    public async Task PlayStarCardAnim(RectTransform expendItem, bool isAllLevelUp)
    {
        var battle = UIManager.Instance.GetWindow<Panel_Battle>(false, false);
        if (IsMissing(expendItem, "the levelling card") || IsMissing(battle, "the battle screen"))
        {
            return;
        }

        Wobble(expendItem);
        battle!.PlayRateAnim(isAllLevelUp);
        await WaitMilliseconds(StepMilliseconds);
        Wobble(expendItem);
        battle.PlayChipAnim(isAllLevelUp);
        await WaitMilliseconds(StepMilliseconds);
        Wobble(expendItem);
        await battle.PlayLevelAnim(isAllLevelUp);
        await WaitMilliseconds(AfterLevelMilliseconds);
    }

    private static Panel_Battle? ShownBattleScreen() =>
        UIManager.Instance.GetWindow<Panel_Battle>(false, false) is { m_IsShown: true } battle ? battle : null;

    private static async Task ClearTipLater(ExpendItem item)
    {
        await WaitMilliseconds(PlanetTipMilliseconds);
        item.TipText.Text = string.Empty;
    }

    private void Wobble(RectTransform card) => PlayCardSwimAnim(card, false, LevelSwimSeconds, LevelSwimStepSeconds).Forget();
}
