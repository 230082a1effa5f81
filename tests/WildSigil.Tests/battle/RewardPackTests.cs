/*
 * Opens a level, has PropManager.SpwanRewardCard build a pack for a seed, and inspects the
 * returned CardPackInfo together with the views added to the caller's list. The level must be open
 * first, because the pack's shape and pools come from it. Build calls the method with a throwaway
 * parent and list for tests that care about the pack alone, and Describe turns a pack into text so
 * that two can be compared whole. Tests that need unusual pools replace a level row in the
 * standard tables before the game context is created.
 */
using Engine;
using Game.UI;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Battle;

/// <summary>Reward packs built under their seeds: shapes by level, pools, draws without repeats, the fixed packs and the views.</summary>
public sealed class RewardPackTests
{
    /// <summary>
    /// Pool ids that the tests add to the tables themselves, beside the standard pools.
    /// </summary>
    private const int JokerPool = 50;
    private const int CardPool = 51;

    /// <summary>
    /// A shape reads as items shown over items that may be taken, so "5/2" offers five and lets two
    /// be taken.
    /// </summary>
    [Theory]
    [InlineData(1001, "3/1")]
    [InlineData(1002, "3/1 5/1")]
    [InlineData(1003, "5/1 5/2")]
    [InlineData(1004, "3/1")]
    public void A_random_pack_takes_its_shape_from_the_level_and_the_seed(int levelId, string shapes)
    {
        using var game = new BattleFixture();
        game.Open(levelId);
        // The ordinal sort order makes the joined text independent of which seed produced a shape
        // first.
        var seen = new SortedSet<string>(StringComparer.Ordinal);

        // The set has to equal the expected text exactly, so over the forty seeds each listed
        // shape must turn up at least once and no other may: level 1002 must show both 3/1 and
        // 5/1.
        for (var seed = 0; seed < 40; seed++)
        {
            var pack = Build(seed)!;
            seen.Add(pack.maxCount + "/" + pack.getCount);
            Assert.Equal(pack.maxCount, pack.rewardCardDatas.Count);
        }

        Assert.Equal(shapes, string.Join(" ", seen));
    }

    [Fact]
    public void The_same_seed_level_and_held_jokers_give_the_same_pack_and_leave_the_global_stream_alone()
    {
        using var game = new BattleFixture();
        game.Open(1003);
        GameRandom.InitState(9);
        var before = GameRandom.State;

        var first = Describe(Build(77));
        // The state is read between the two builds, so the comparison with before covers the first
        // build by itself.
        var stream = GameRandom.State;
        var again = Describe(Build(77));

        Assert.Equal(first, again);
        Assert.Equal(before, stream);
        // One differing pack among seeds 78 to 82 is enough, as neighbouring seeds may agree. If
        // all five matched, First would throw and fail the test there.
        Assert.NotEqual(first, Enumerable.Range(78, 5).Select(seed => Describe(Build(seed))).First(other => other != first));
    }

    [Fact]
    public void A_joker_pool_leaves_out_the_held_jokers_and_a_pool_too_small_gives_a_smaller_pack()
    {
        using var game = JokerPoolGame();
        foreach (var id in new[] { 201, 202, 203 })
        {
            HoldView(id);
        }

        var pack = Build(5)!;

        // The seed decides the order within the pack, so the ids are sorted before comparing. Five
        // pool jokers minus three held ones leave 204 and 205.
        Assert.Equal(["204", "205"], pack.rewardCardDatas.Select(item => ((JokerData)item).GetId().ToString(System.Globalization.CultureInfo.InvariantCulture)).Order(StringComparer.Ordinal));
        // The shape still says three although two items are offered; maxCount is not lowered to
        // the real number.
        Assert.Equal((3, 1), (pack.maxCount, pack.getCount));
        Assert.Single(game.LogLines.Lines, line => line.Message.Contains("触发卡包错误补丁了", StringComparison.Ordinal));
    }

    [Fact]
    public void A_joker_pool_whose_jokers_are_all_held_offers_its_first_joker()
    {
        using var game = JokerPoolGame();
        foreach (var id in new[] { 201, 202, 203, 204, 205 })
        {
            HoldView(id);
        }

        var pack = Build(5)!;

        // With nothing left to draw, the pool's first joker is offered despite being held, so the
        // pack is not empty.
        Assert.Equal(201, ((JokerData)Assert.Single(pack.rewardCardDatas)).GetId());
    }

    [Fact]
    public void A_level_without_pools_opens_no_pack_and_makes_no_view()
    {
        // The standard row is taken out first, so the replacement is the one row with that id.
        var tables = TestTables.Standard().Without("tblevelconfig", "\"id\":1001,")
            .Level(1001, 1, 300, endLv: false, debuff: 0, sectionConfig: 1, cardNum: 1, rewardPool: "[]");
        using var game = new GameTestContext(tables);
        game.OpenLevel(1001);
        var views = new List<BaseCardItem>();

        Assert.Null(PropManager.Instance.SpwanRewardCard(Parent(), views, 3));
        Assert.Empty(views);
        Assert.Null(PropManager.Instance.currentCardPackInfo);
        Assert.True(game.LogLines.Contains("当前奖励池子是空的,不需要开卡包"));
    }

    /// <summary>
    /// Pool 1 exists and 77 does not: one missing pool drops the whole pack instead of leaving a
    /// pack from the other. The two rows cover a random-pack level and a fixed-pack level.
    /// </summary>
    [Theory]
    [InlineData(1001, 2)]
    [InlineData(2001, 11)]
    public void A_level_naming_a_pool_the_table_lacks_gets_no_pack_and_logs_the_failure(int levelId, int sectionConfig)
    {
        var tables = TestTables.Standard().Without("tblevelconfig", $"\"id\":{levelId},")
            .Level(levelId, levelId / 1000, 300, endLv: false, debuff: 0, sectionConfig: sectionConfig, cardNum: 1, rewardPool: "[1,77]");
        using var game = new GameTestContext(tables);
        game.OpenLevel(levelId);
        var views = new List<BaseCardItem>();

        Assert.Null(PropManager.Instance.SpwanRewardCard(Parent(), views, 3));
        Assert.Empty(views);
        Assert.Null(PropManager.Instance.currentCardPackInfo);
        Assert.Contains(game.LogLines.Lines, line => line.Level == LogLevel.Error && line.Message == "获取卡包失败!");
    }

    [Theory]
    [InlineData(2001, cfg.ItemType.Joker, 1, "j1020")]
    [InlineData(2002, cfg.ItemType.Joker, 3, "j1006 j1009 j1012")]
    [InlineData(3001, cfg.ItemType.Tarot, 1, "e205")]
    public void A_fixed_pack_offers_every_reward_of_the_level_pools_whatever_the_seed(int levelId, cfg.ItemType kind, int shown, string items)
    {
        using var game = new BattleFixture();
        game.Open(levelId);
        GameRandom.InitState(4);
        var stream = GameRandom.State;

        var pack = Build(1)!;

        Assert.Equal((kind, shown, 1), (pack.packType, pack.maxCount, pack.getCount));
        // Describe puts the items after ": ", so the second half of the split is the item list
        // without kind and shape.
        Assert.Equal(items, Describe(pack).Split(": ")[1]);
        Assert.Equal(Describe(pack), Describe(Build(999)));
        Assert.Equal(stream, GameRandom.State);
    }

    [Fact]
    public void A_card_pool_on_a_fixed_pack_level_adds_no_item()
    {
        var tables = TestTables.Standard().Without("tblevelconfig", "\"id\":2001,")
            .Level(2001, 2, 300, endLv: false, debuff: 0, sectionConfig: 11, cardNum: 1, rewardPool: $"[{CardPool},1]")
            .RewardPool(CardPool, 1, "[102,103]");
        using var game = new GameTestContext(tables);
        game.OpenLevel(2001);

        var pack = Build(1)!;

        // The pool list names the card pool first, yet the pack holds just the three jokers of
        // pool 1, so a card pool is passed over without spoiling the rest.
        Assert.Equal([201, 202, 203], pack.rewardCardDatas.Select(item => ((JokerData)item).GetId()));
    }

    [Fact]
    public void Each_offered_item_gets_a_view_of_its_kind_in_reward_mode_at_the_deck_button()
    {
        using var game = new BattleFixture();
        game.Open(1001);
        var views = new List<BaseCardItem>();
        // The window comes first because its rewardCardsParent is where the views are attached.
        var window = UIManager.Instance.ShowWindow<Panel_RewardSelect>()!;

        var pack = PropManager.Instance.SpwanRewardCard(window.rewardCardsParent, views, 11)!;

        Assert.Equal(pack.rewardCardDatas.Count, views.Count);
        var deck = UIManager.Instance.GetWindow<Panel_Battle>(false, false)!.cardButton.Transform.Position;
        Assert.All(views, view =>
        {
            Assert.False(view.IsUseInternalClick);
            Assert.Equal((GetCardSortType.Fly, CardLayerType.Manual), (view.sectorCard.getCardSortType, view.sectorCard.cardLayerType));
            Assert.Equal(BaseCardItem.BigScale, view.root.LocalScale.X);
            Assert.Same(window.rewardCardsParent, view.Transform.Parent);
            Assert.Equal(deck, view.Transform.Position);
        });
        // Views follow the order of the pack's items, so an index means the same item in both
        // lists.
        Assert.Equal(pack.rewardCardDatas, views.Select(ItemOf));
    }

    [Fact]
    public void The_developer_hook_grows_the_open_pack_by_one_takeable_item()
    {
        using var game = new BattleFixture();
        game.Open(1001);
        UIManager.Instance.ShowWindow<Panel_RewardSelect>();
        // No pack has been built yet at this point, so this call must neither throw nor carry its
        // item over into the next pack.
        PropManager.Instance.AddRewardCardByEditor(JokerManager.GetJokerData(1001));
        var pack = Build(11)!;
        var extra = JokerManager.GetJokerData(1002);

        PropManager.Instance.AddRewardCardByEditor(extra);

        // Level 1001 gives 3/1, and the added item raises both numbers, so it can be taken without
        // using up the original choice.
        Assert.Equal((4, 2), (pack.maxCount, pack.getCount));
        Assert.Same(extra, pack.rewardCardDatas[^1]);
    }

    /// <summary>
    /// Builds a level whose one pool holds five jokers, adding 204 and 205 to the table so that
    /// each pool id has a row. The caller disposes the returned context.
    /// </summary>
    private static GameTestContext JokerPoolGame()
    {
        var tables = TestTables.Standard()
            .Without("tblevelconfig", "\"id\":1001,")
            .Level(1001, 1, 300, endLv: false, debuff: 0, sectionConfig: 1, cardNum: 1, rewardPool: $"[{JokerPool}]")
            .RewardPool(JokerPool, 2, "[201,202,203,204,205]")
            .Joker(204, "j_plain")
            .Joker(205, "j_plain");
        var game = new GameTestContext(tables);
        game.OpenLevel(1001);
        return game;
    }

    /// <summary>
    /// Puts a joker view straight into the held row without going through a reward or the row's
    /// limit, which is enough for pool building to count the joker as held.
    /// </summary>
    private static void HoldView(int jokerId)
    {
        var view = Game.ObjPool.ObjPoolManager.Instance.TakeOut(BattleManager.JokerItemPath)!.GetComponent<JokerItem>()!;
        view.Init(JokerManager.GetJokerData(jokerId), true);
        BattleManager.Instance.handJoker.Add(view);
    }

    /// <summary>
    /// The views go into a list nobody keeps; the result is null when the level yields no pack.
    /// </summary>
    private static CardPackInfo? Build(int seed) => PropManager.Instance.SpwanRewardCard(Parent(), [], seed);

    private static RectTransform Parent() => new SceneObject("parent").Transform;

    /// <summary>
    /// Gets the data behind a view by its concrete type, and throws for an unknown kind so that it
    /// cannot slip through the comparison.
    /// </summary>
    private static BaseCardData ItemOf(BaseCardItem view) => view switch
    {
        CardItem card => card.cardData,
        JokerItem joker => joker.mjokerData,
        ExpendItem consumable => consumable.mexpendData,
        _ => throw new InvalidOperationException(),
    };

    /// <summary>
    /// Gives text such as "Joker 3/1: j1006 j1009 j1012", with a letter for the item kind before
    /// the id. Item order is kept, so two packs with the same items in another order count as
    /// different.
    /// </summary>
    private static string Describe(CardPackInfo? pack) => pack is null ? "none" : $"{pack.packType} {pack.maxCount}/{pack.getCount}: " +
        string.Join(" ", pack.rewardCardDatas.Select(item => item switch
        {
            CardData card => "c" + card.card.Id,
            JokerData joker => "j" + joker.GetId(),
            ExpendData consumable => "e" + consumable.GetId(),
            _ => "?",
        }));
}
