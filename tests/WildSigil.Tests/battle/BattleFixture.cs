using System.Globalization;
using Engine;

namespace WildSigil.Tests.Battle;

/// <summary>
/// A level played headless the way the screens drive it. Time runs fast-forward, so every wait of a sequence ends
/// in one frame. Cards are written as rank and suit letter ("9S", "14H"), optionally followed by ":" and the
/// enhancement row ids they carry ("9H:1001,2002").
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    /// <summary>
    /// A level whose table shows the consumable row, without a boss, after a level without one, and with a target no
    /// single play reaches.
    /// </summary>
    public const int ConsumableRowLevel = 2014;

    private const int MaxFrames = 20_000;

    public BattleFixture(double timeScale = 1000)
    {
        BattleManager.Instance.Init();
        Game.TimeScale = timeScale;
    }

    /// <summary>The headless game over the shipped tables.</summary>
    public GameHarness Game { get; } = new();

    public static BattleManager Battle => BattleManager.Instance;

    public static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    /// <summary>Opens the level as the menu would and runs the opening to its end.</summary>
    public void Open(int levelId = 1001, LevelOpenType type = LevelOpenType.New)
    {
        Battle.StartBattleId(type, levelId);
        RunUntilUnlocked();
    }

    /// <summary>Replaces the hand by these cards of the owned deck, taken out of the draw pile, with the enhancements given.</summary>
    public void SetHand(params string[] cards)
    {
        AnimManager.Instance.ClearSectorComData();
        Battle.handCard.Clear();
        Battle.checkeCard.Clear();
        foreach (var text in cards)
        {
            Battle.GetCardToHand(OwnedCard(text), true).Forget();
        }

        RunFrames(5);
    }

    /// <summary>Chooses hand cards as a tap would.</summary>
    public void Select(params string[] cards)
    {
        foreach (var text in cards)
        {
            var (id, _) = Parse(text);
            Battle.handCard.First(view => view.cardData.card.Id == id && !Battle.checkeCard.Contains(view)).SelectByOutside();
        }
    }

    /// <summary>The play button: the input lock is taken, the play runs, the lock is released when it is done.</summary>
    public void Play(params string[] cards)
    {
        Select(cards);
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        Battle.OutHandRun(() => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick)).Forget();
        RunUntilUnlocked();
    }

    /// <summary>The discard button.</summary>
    public void Discard(params string[] cards)
    {
        Select(cards);
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        Battle.DiscordRun(() => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick)).Forget();
        RunUntilUnlocked();
    }

    /// <summary>Puts a joker of that row on the table as a reward would.</summary>
    public JokerItem Hold(int jokerId) => Hold(JokerManager.GetJokerData(jokerId));

    public JokerItem Hold(JokerData joker)
    {
        Battle.GetJokerItem(joker, true).Forget();
        RunFrames(5);
        return Battle.handJoker[^1];
    }

    /// <summary>Puts a consumable of that row in the consumable row as a reward would, without a slot check.</summary>
    public ExpendItem HoldConsumable(int consumableId)
    {
        Battle.GetExpendItem(ExpendManager.GetExpendData(consumableId)).Forget();
        RunFrames(5);
        return Battle.expendItems[^1];
    }

    /// <summary>The Use button of a held consumable: the use starts without being awaited and runs behind its own input lock.</summary>
    public void Use(ExpendItem consumable)
    {
        Battle.UseExpend(consumable, true, null, null).Forget();
        RunUntilUnlocked();
        RunFrames(10);
    }

    /// <summary>The hand as written cards ("9S"), in hand order, with ":" and the enhancement ids of the cards that have any.</summary>
    public static string HandText() => string.Join(" ", Battle.handCard.Select(view => Written(view.cardData)));

    public static string Written(CardData card)
    {
        int[] buffs = [.. new[] { card.boosterBuff, card.waxsealBuff, card.versionsBuff }.Where(b => b is not null).Select(b => b!.buff!.Id)];
        return NameOf(card) + (buffs.Length == 0 ? string.Empty : ":" + string.Join(",", buffs.Select(b => b.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>The shipped enhancement with its reward or destroy chance replaced, so that a roll does not hang on the stream.</summary>
    public static BuffData WithChances(int buffId, float? rewardProbability = null, float? destroyProbability = null)
    {
        var row = ConfigController.Instance.GetBuffId(buffId);
        return new BuffData(new cfg.Buff(row.Id, row.Name, row.Info, row.BuffType, row.Layer, row.EventString, row.Execute,
            row.RewardId, rewardProbability ?? row.RewardProbability, destroyProbability ?? row.DestroyProbability, row.CapacityAdd));
    }

    /// <summary>Whether the window of that class exists and is shown.</summary>
    public bool IsShown<T>()
        where T : global::Game.UI.BaseWindow => Game.UI.GetWindow<T>(false, false) is { m_IsShown: true };

    /// <summary>The text of the last notice shown, or none.</summary>
    public static string? LastNotice() => NoticeHelper.m_window?.lb_notice.Text;

    /// <summary>Records chips and multiplier every time the screen is told they changed.</summary>
    public static List<(int Chip, int Mult)> RecordHandShapes()
    {
        var seen = new List<(int, int)>();
        EventDispatcher.Instance.AddEvent(EventName.UIHandShape, () => seen.Add((Battle.Chip, Battle.Mult)));
        return seen;
    }

    /// <summary>The shipped joker row of a key.</summary>
    public static int JokerOf(string key) => ConfigController.Instance.tbWildsigil.DataList.First(row => row.EventString == key).Id;

    public void RunUntil(Func<bool> condition)
    {
        if (!Game.Host.RunUntil(condition, MaxFrames))
        {
            throw new TimeoutException("The sequence did not end.");
        }
    }

    /// <summary>Runs until the input lock is released and stays released for a few frames.</summary>
    public void RunUntilUnlocked()
    {
        RunFrames(1);
        RunUntil(() => Battle.DisableClickCount <= 0);
        RunFrames(3);
    }

    public void RunFrames(int frames) => Game.Host.StepFrames(frames);

    /// <summary>The written form of a card, without its enhancements.</summary>
    public static string NameOf(CardData card) => card.GetSize().ToString(CultureInfo.InvariantCulture) + "SHCD"[(int)card.GetCardType() - 1];

    public static (int Id, int[] Buffs) Parse(string text)
    {
        var parts = text.Split(':');
        var card = parts[0];
        var suit = "SHCD".IndexOf(card[^1], StringComparison.Ordinal) + 1;
        var rank = int.Parse(card[..^1], CultureInfo.InvariantCulture);
        var buffs = parts.Length > 1 ? [.. parts[1].Split(',').Select(b => int.Parse(b, CultureInfo.InvariantCulture))] : Array.Empty<int>();
        return ((suit * 100) + rank, buffs);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>An owned card of that id not yet in the hand, out of the draw pile; a new one joins the deck when none is left.</summary>
    private static CardData OwnedCard(string text)
    {
        var (id, buffs) = Parse(text);
        var cards = CardManager.Instance;
        var card = cards.cardDatas.FirstOrDefault(c => c.card.Id == id && !Battle.handCard.Exists(view => ReferenceEquals(view.cardData, c)));
        if (card is null)
        {
            card = CardManager.GetCardData(id);
            cards.cardDatas.Add(card);
        }

        var pile = cards.queueCardDatas.Where(c => !ReferenceEquals(c, card)).ToList();
        cards.queueCardDatas.Clear();
        pile.ForEach(cards.queueCardDatas.Enqueue);
        foreach (var buff in buffs)
        {
            card.SetBuff(BuffManager.GetBuffData(buff));
        }

        return card;
    }
}
