using Game.ObjPool;

namespace WildSigil.Tests.Presentation;

/// <summary>
/// A game with a New run at level 1001 and the battle screen shown, so its rows are bound; makes card views from the
/// pools and records the event-bus keys the director raises.
/// </summary>
internal sealed class BattleTable : IDisposable
{
    private static readonly string[] RecordedKeys =
        [EventName.UICardNum, EventName.UIJokerNum, EventName.UIExpendNum, EventName.DisableClick, EventName.EnableClick];

    public BattleTable()
    {
        Game.OpenRun(1001);
        Battle = BattleHelper.GetWindow()!;
        foreach (var key in RecordedKeys)
        {
            EventDispatcher.Instance.AddEvent(key, () => Events.Add(key));
        }
    }

    public GameHarness Game { get; } = new();

    public Panel_Battle Battle { get; }

    public AnimManager Director => AnimManager.Instance;

    public BattleManager Rules => BattleManager.Instance;

    public SectorCardComponent HandRow => Director.sectorCardCom!;

    public List<string> Events { get; } = [];

    /// <summary>A playing-card view of the card row id, dealt into the hand row and appended to the hand list.</summary>
    public CardItem DealCard(int cardId)
    {
        var card = NewCard(cardId);
        Rules.handCard.Add(card);
        Game.RunUntilComplete(Director.PlayGetCardAnim(CardType.Card, card.sectorCard, false));
        return card;
    }

    public CardItem NewCard(int cardId)
    {
        var card = Take<CardItem>(CardItemTemplate.Path);
        card.Init(new CardData(ConfigController.Instance.GetTbCardId(cardId), null, null, null), true);
        return card;
    }

    public JokerItem DealJoker(int jokerId)
    {
        var joker = Take<JokerItem>(JokerItemTemplate.Path);
        joker.Init(new JokerData(ConfigController.Instance.GetWildsigilId(jokerId), null), true);
        Game.RunUntilComplete(Director.PlayGetCardAnim(CardType.Joker, joker.sectorCard, false));
        return joker;
    }

    public ExpendItem DealExpend(int expendId)
    {
        var item = Take<ExpendItem>(ExpendItemTemplate.Path);
        item.Init(new ExpendData(ConfigController.Instance.GetExpendCardId(expendId)), true);
        Game.RunUntilComplete(Director.PlayGetCardAnim(CardType.Expand, item.sectorCard, false));
        return item;
    }

    /// <summary>Whether the view is idle in its pool.</summary>
    public static bool IsInPool(BaseCardItem view)
    {
        var pool = ObjPoolManager.Instance.GetPool(view.SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal))!;
        return pool.m_IdleList.Contains(view.SceneObject);
    }

    public void Dispose() => Game.Dispose();

    private static T Take<T>(string path)
        where T : BaseCardItem => ObjPoolManager.Instance.TakeOut(path)!.GetComponent<T>()!;
}
