using Engine;
using Game.ObjPool;

namespace WildSigil.Tests.Presentation;

/// <summary>
/// A game with a New run at level 1001 and the battle screen shown and filled, so its rows are bound and on screen; makes card views from the
/// pools, and records the event-bus keys the director raises and the sound clips that play.
/// </summary>
/// <remarks>
/// The test runner puts its own synchronization context in place for a test's body, and waits at the end for every
/// continuation posted through it. A routine started before the first frame of a test would post its continuations
/// there, so every helper that starts something first steps one frame: from then on the host's context is current.
/// </remarks>
internal sealed class BattleTable : IDisposable
{
    private static readonly string[] RecordedKeys =
        [EventName.UICardNum, EventName.UIJokerNum, EventName.UIExpendNum, EventName.DisableClick, EventName.EnableClick];

    private bool inFrameLoop;

    public BattleTable()
    {
        Game.OpenRun(1001);
        Battle = BattleHelper.GetWindow()!;

        // As a level opening fills it; the consumable row, which the first levels hide, stays on screen here.
        Battle.InitUIData(LevelOpenType.New);
        BattleHelper.SetLevelHide1(true);
        foreach (var key in RecordedKeys)
        {
            EventDispatcher.Instance.AddEvent(key, () => Events.Add(key));
        }

        ((SilentAudioBackend)Game.Host.Audio).ClipStarted += clip => Sounds.Add(clip.Name);
    }

    public GameHarness Game { get; } = new();

    public Panel_Battle Battle { get; }

    public AnimManager Director => AnimManager.Instance;

    public BattleManager Rules => BattleManager.Instance;

    public SectorCardComponent HandRow => Director.sectorCardCom!;

    public SectorCardComponent JokerRow => Director.sectorJokerCom!;

    public SectorCardComponent ExpendRow => Director.sectorExpendCom!;

    public AnimSpeedConfig Timings => Director.animSpeedConfig;

    public List<string> Events { get; } = [];

    public List<string> Sounds { get; } = [];

    /// <summary>Whether the view is idle in its pool.</summary>
    public static bool IsInPool(BaseCardItem view)
    {
        var pool = ObjPoolManager.Instance.GetPool(view.SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal))!;
        return pool.m_IdleList.Contains(view.SceneObject);
    }

    /// <summary>Steps the first frame of the test, once; call before starting a routine by hand.</summary>
    public BattleTable InFrameLoop()
    {
        if (!inFrameLoop)
        {
            inFrameLoop = true;
            Game.RunFrames(1);
        }

        return this;
    }

    /// <summary>A playing-card view of the card row id, dealt into the hand row and appended to the hand list.</summary>
    public CardItem DealCard(int cardId, params int[] buffIds)
    {
        var card = NewCard(cardId, buffIds);
        Rules.handCard.Add(card);
        Game.RunUntilComplete(Director.PlayGetCardAnim(CardType.Card, card.sectorCard, false));
        return card;
    }

    public CardItem[] DealCards(params int[] cardIds) => [.. cardIds.Select(id => DealCard(id))];

    /// <summary>A playing-card view of the card row id with the enhancements of those buff rows, at the deck anchor, in no row.</summary>
    public CardItem NewCard(int cardId, params int[] buffIds)
    {
        var card = Take<CardItem>(CardItemTemplate.Path);
        var data = new CardData(ConfigController.Instance.GetTbCardId(cardId), null, null, null);
        foreach (var buff in buffIds)
        {
            data.SetBuff(new BuffData(ConfigController.Instance.GetBuffId(buff)));
        }

        card.Init(data, true);
        return card;
    }

    public JokerItem DealJoker(int jokerId)
    {
        var joker = NewJoker(jokerId, true);
        Rules.handJoker.Add(joker);
        Game.RunUntilComplete(Director.PlayGetCardAnim(CardType.Joker, joker.sectorCard, false));
        return joker;
    }

    public JokerItem NewJoker(int jokerId, bool isUseInternalClick, int? editionId = null)
    {
        var joker = Take<JokerItem>(JokerItemTemplate.Path);
        var edition = editionId is { } id ? new BuffData(ConfigController.Instance.GetBuffId(id)) : null;
        joker.Init(new JokerData(ConfigController.Instance.GetWildsigilId(jokerId), edition), isUseInternalClick);
        return joker;
    }

    public ExpendItem DealExpend(int expendId)
    {
        var item = NewExpend(expendId, true);
        Rules.expendItems.Add(item);
        ExpendManager.Instance.expendDatas.Add(item.mexpendData);
        Game.RunUntilComplete(Director.PlayGetCardAnim(CardType.Expand, item.sectorCard, false));
        return item;
    }

    public ExpendItem NewExpend(int expendId, bool isUseInternalClick)
    {
        var item = Take<ExpendItem>(ExpendItemTemplate.Path);
        item.Init(new ExpendData(ConfigController.Instance.GetExpendCardId(expendId)), isUseInternalClick);
        return item;
    }

    /// <summary>The run owns that many cards, of which that many are still in the draw pile.</summary>
    public static void OwnDeck(int owned, int inDrawPile)
    {
        var cards = CardManager.Instance;
        cards.cardDatas.Clear();
        cards.queueCardDatas.Clear();
        for (var i = 0; i < owned; i++)
        {
            var card = new CardData(ConfigController.Instance.GetTbCardId(102 + i), null, null, null);
            cards.cardDatas.Add(card);
            if (i < inDrawPile)
            {
                cards.queueCardDatas.Enqueue(card);
            }
        }
    }

    /// <summary>A reward row on the battle screen holding that many pack views (played as cards here), with the pack effects.</summary>
    public (SectorCardComponent Row, RectTransform Ready, RectTransform Release) RewardRow(int packs)
    {
        var row = new SceneObject("RewardRow", Battle.Transform).AddComponent<SectorCardComponent>();
        row.SetCardSetting(370, 0, 0, 180, 0, 300);
        for (var i = 0; i < packs; i++)
        {
            Game.RunUntilComplete(Director.PlayGetOpenCardAnim(row, NewCard(102 + i).sectorCard, -1));
        }

        var ready = new SceneObject("Ready", Battle.Transform);
        var release = new SceneObject("Release", Battle.Transform);
        ready.SetActive(false);
        release.SetActive(false);
        return (row, ready.Transform, release.Transform);
    }

    /// <summary>An item with a picture of its own, away from the centre of the played-cards anchor.</summary>
    public RectTransform UsableItem()
    {
        var item = new SceneObject("Item", Director.cardPosRoot).AddComponent<Image>();
        item.Transform.LocalPosition = new System.Numerics.Vector3(300, 200, 0);
        return item.Transform;
    }

    /// <summary>A counter's number, its badge and the delta text on the badge.</summary>
    public (TextLabel Main, Image Badge, TextLabel Delta) CounterWidgets()
    {
        var main = new SceneObject("Main", Battle.Transform).AddComponent<TextLabel>();
        var badge = new SceneObject("Badge", Battle.Transform).AddComponent<Image>();
        var delta = new SceneObject("Delta", badge.Transform).AddComponent<TextLabel>();
        return (main, badge, delta);
    }

    /// <summary>The id of the first enhancement row with that key.</summary>
    public static int BuffOf(string eventString) =>
        ConfigController.Instance.tbBuff.DataList.First(b => b.EventString == eventString).Id;

    public void Dispose() => Game.Dispose();

    private T Take<T>(string path)
        where T : BaseCardItem
    {
        InFrameLoop();
        var view = ObjPoolManager.Instance.TakeOut(path)!.GetComponent<T>()!;
        if (Director.cardTrans is { } deck)
        {
            view.Transform.Position = deck.Position;
        }

        return view;
    }
}
