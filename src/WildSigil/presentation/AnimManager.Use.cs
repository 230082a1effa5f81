using System.Numerics;
using Game.UI;

/// <summary>Consumable use and hand-type level-up shows.</summary>
public sealed partial class AnimManager
{
    private const int UseMoveMilliseconds = 200;
    private const int AfterSwimMilliseconds = 200;
    private const int CardTurnMilliseconds = 300;

    /// <summary>Takes the consumable out of its row, moves it under the parent (none: the played-cards anchor), then wiggles when asked.</summary>
    public async Task PlayUseStartAnim(ExpendItem expendTran, RectTransform? parent, bool isPlaySwim)
    {
        ArgumentNullException.ThrowIfNull(expendTran);
        PlayRemoveCardAnim(CardType.Expand, expendTran.sectorCard, false).Forget();
        expendTran.Transform.SetParent(parent ?? PlayedCardsAnchor, worldPositionStays: true);
        await WaitMilliseconds(UseMoveMilliseconds);
        expendTran.Transform.LocalPosition = Vector3.Zero;
        if (isPlaySwim)
        {
            expendTran.AnimShake();
            await WaitMilliseconds(AfterSwimMilliseconds);
        }
    }

    /// <summary>Burns the used consumable away and returns it to its pool.</summary>
    public async Task PlayUseOverAnim(RectTransform expendTran, bool isPlaySwim)
    {
        ArgumentNullException.ThrowIfNull(expendTran);
        var view = expendTran.SceneObject.GetComponent<BaseCardItem>()!;
        if (isPlaySwim)
        {
            view.AnimShake();
        }

        await Wait(BurnSeconds(view.cardType));
        view.PutBack();
    }

    /// <summary>
    /// Under the input lock: turns each card to its back (0.3 s each, in list order), runs the change, turns each back
    /// (0.3 s each), unchooses them when asked, then waits 800 ms.
    /// </summary>
    public async Task PlayUseToCardAnim(List<RectTransform> selectTrans, Action? CardChangeCall, bool isCancelSelect)
    {
        ArgumentNullException.ThrowIfNull(selectTrans);
        Raise(EventName.DisableClick);
        try
        {
            await TurnEach(selectTrans, 180);
            CardChangeCall?.Invoke();
            await TurnEach(selectTrans, 0);
            if (isCancelSelect)
            {
                foreach (var card in selectTrans)
                {
                    card.SceneObject.GetComponent<BaseCardItem>()?.CancelByOutsize();
                }
            }

            await WaitMilliseconds(800);
        }
        finally
        {
            Raise(EventName.EnableClick);
        }
    }

    /// <summary>
    /// The level-up show of one hand type: a planet's tip, the battle screen's hand texts for 1000 ms (when it is
    /// shown), the level rise, the level-up sequence, then the texts cleared.
    /// </summary>
    public async Task PlayCardUpShow(cfg.CardShape PlanetId_Ref, RectTransform trans, int level, cfg.cardShapeType cardShapeType)
    {
        ArgumentNullException.ThrowIfNull(trans);
        if (trans.SceneObject.GetComponent<ExpendItem>() is { mexpendData: { } planet } item
            && planet.expendCard.ExpendType == cfg.ExpendCardType.Planet)
        {
            item.TipText.Text = LocalizationMgr.GetString("Card Rank Upgrade");
            ClearTipLater(item).Forget();
        }

        cardShape = PlanetId_Ref;
        if (ShownBattleScreen() is { } battle)
        {
            battle.SetCurUpCardText();
            await WaitMilliseconds(1000);
        }

        BattleManager.Instance.UpShapeLevel(level, cardShapeType, false);
        await PlayStarCardAnim(trans, false);
        ShownBattleScreen()?.ClearText();
    }

    /// <summary>The level-up sequence: 1500 ms, 1500 ms, the battle screen's level badge, then 1000 ms.</summary>
    public async Task PlayStarCardAnim(RectTransform expendItem, bool isAllLevelUp)
    {
        ArgumentNullException.ThrowIfNull(expendItem);
        await WaitMilliseconds(1500);
        await WaitMilliseconds(1500);
        if (ShownBattleScreen() is { } battle)
        {
            await battle.PlayLevelAnim(isAllLevelUp);
        }

        await WaitMilliseconds(1000);
    }

    private static Panel_Battle? ShownBattleScreen() =>
        UIManager.Instance.GetWindow<Panel_Battle>(false, false) is { m_IsShown: true } battle ? battle : null;

    private static async Task ClearTipLater(ExpendItem item)
    {
        await WaitMilliseconds(600);
        item.TipText.Text = string.Empty;
    }

    private static async Task TurnEach(List<RectTransform> cards, float yDegrees)
    {
        foreach (var card in cards)
        {
            await WaitMilliseconds(CardTurnMilliseconds);
            card.LocalEulerAngles = card.LocalEulerAngles with { Y = yDegrees };
        }
    }
}
