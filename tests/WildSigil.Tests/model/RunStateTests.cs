/*
 * Checks how GamePropertyDataManager builds, changes, saves and drops the state of a run. A test
 * opens a level through GameTestContext.OpenLevel, changes the run through its setters or directly
 * in gameMainData, and often calls InitData with a LevelOpenType to move on, revive, reset or
 * quit. Expected values rest on the tables from TestTables, which some tests adjust before they
 * create the context. Cards, jokers and events live in shared managers, so the context has to
 * exist before any of them is used.
 */
using Engine;

namespace WildSigil.Tests.Model;

public sealed class RunStateTests
{
    [Fact]
    public void A_new_run_takes_the_start_limits_the_section_effects_and_a_fresh_deck()
    {
        using var game = new GameTestContext();

        var run = game.OpenLevel(1001);

        var limits = run.gameMainData.gameDataBase;
        Assert.Equal((5, 3, 5, 8, 2), (limits.playRount, limits.discardRount, limits.jokerMaxCount, limits.handMaxCount, limits.expendMaxCount));
        // The run keeps two sets of limits: gameDataBase is what the level plays with, and
        // defaultGameDataBase is what later levels start from. They agree here because nothing has
        // changed only the current level.
        Assert.Equal(5, run.gameMainData.defaultGameDataBase.playRount);
        Assert.All(run.gameMainData.shapeLevel, level => Assert.Equal(1, level));
        Assert.Equal(52, CardManager.Instance.cardDatas.Count);
        Assert.Equal(52, CardManager.Instance.queueCardDatas.Count);
        Assert.True(run.gameMainData.seedDic.ContainsKey("shuffle"));
        Assert.Null(run.debuffData);
        Assert.Equal(1001, run.GetCurLevelId);
        Assert.Equal(1, Saves.Load<int>(CacheDefine.curPlaySection));
    }

    [Fact]
    public void The_alternative_section_deck_holds_spades_and_hearts_twice()
    {
        using var game = new GameTestContext();

        game.OpenLevel(2001);

        var deck = CardManager.Instance.cardDatas;
        Assert.Equal(52, deck.Count);
        Assert.All(deck, card => Assert.Contains(card.card.Suit, new[] { cfg.suitType.SPADES, cfg.suitType.HEARTS }));
        // Two suits of 13 cards make 26, so each card has to appear twice to fill a deck of 52.
        // The check samples one card id.
        Assert.Equal(2, deck.Count(card => card.card.Id == 214));
        Assert.Equal(4, GamePropertyDataManager.Instance.GetPlayHandNum());
    }

    [Fact]
    public void A_level_deals_its_fixed_cards_first_and_the_deck_gets_plain_copies()
    {
        // The standard row for this level is removed by its id text before a new one is added, so
        // the level has a single row, now with two fixed cards.
        var tables = TestTables.Standard().Without("tblevelconfig", "\"id\":1001,")
            .Level(1001, 1, 300, endLv: false, debuff: 0, sectionConfig: 1, cardNum: 1, defaultCard: "[214,102]");
        using var game = new GameTestContext(tables);

        game.OpenLevel(1001);

        Assert.Equal([214, 102], CardManager.Instance.queueCardDatas.Take(2).Select(c => c.card.Id));
        Assert.Equal([214, 102], CardManager.Instance.cardDatas.TakeLast(2).Select(c => c.card.Id));
        var dealtFirst = CardManager.Instance.queueCardDatas.First();
        // The dealt card and its deck entry share an id but are separate objects, so the
        // comparison is by reference and not by value.
        Assert.DoesNotContain(CardManager.Instance.cardDatas, card => ReferenceEquals(card, dealtFirst));
    }

    [Fact]
    public void Limits_never_drop_below_zero_and_default_changes_last_for_the_run()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        List<string> raised = [];
        EventDispatcher.Instance.AddEvent(EventName.UIPlayRount, () => raised.Add(EventName.UIPlayRount));
        EventDispatcher.Instance.AddEvent(EventName.UICardNum, () => raised.Add(EventName.UICardNum));

        // Hands go from 5 to 0 and the second call finds nothing left to take, yet each call
        // raises its event. With false as the second argument only the current limit moves, so the
        // default stays at 5.
        run.SetPlayHandNum(-9, false);
        run.SetPlayHandNum(-1, false);
        run.SetHandMaxCount(2, true);
        run.SetDiscardHandNum(-7, true);

        Assert.Equal(0, run.GetPlayHandNum());
        Assert.Equal(5, run.gameMainData.defaultGameDataBase.playRount);
        Assert.Equal((10, 10), (run.GetHandMaxCount(), run.gameMainData.defaultGameDataBase.handMaxCount));
        Assert.Equal((0, 0), (run.GetDiscardHandNum(), run.gameMainData.defaultGameDataBase.discardRount));
        Assert.Equal([EventName.UIPlayRount, EventName.UIPlayRount, EventName.UICardNum], raised);
        // Quitting drops the run together with its raised limit of 10, and the getter then answers
        // 8 without a run.
        run.InitData(LevelOpenType.Quit, 0);
        Assert.Equal(8, run.GetHandMaxCount());
    }

    [Fact]
    public void Counts_and_limits_stop_at_the_ceiling_instead_of_wrapping_so_the_saved_run_stays_valid()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        var data = run.gameMainData;
        (data.playHandNum, data.discardHandNum, data.playHandShapeCount[13], data.outExpendNums[1]) =
            (RunCounters.Ceiling, RunCounters.Ceiling, RunCounters.Ceiling, RunCounters.Ceiling);

        run.AddRevampPlay();
        run.AddRevampDiscard();
        // A royal flush is counted in slot 13 and also in slot 9. Slot 13 is already full and
        // stays put, while slot 9 goes from 0 to 1.
        run.SavePlayHandShapeCount(cfg.cardShapeType.RoyalFlush);
        run.SetOutExpendNums(cfg.ExpendCardType.Planet);
        run.SetPlayHandNum(int.MaxValue, true);
        run.SetPlayHandNum(int.MaxValue, true);
        run.SetJokerMaxCount(int.MinValue, true);
        run.SetDiscardHandNum(-1, false);
        // Taking back a limit subtracts it, and int.MinValue has no positive counterpart in an
        // int. The result must still rise to the ceiling and not wrap.
        run.TakeBackLimit(cfg.ScoreType.HandCardCount, int.MinValue, 0);

        Assert.Equal((RunCounters.Ceiling, RunCounters.Ceiling), (data.playHandNum, data.discardHandNum));
        Assert.Equal((RunCounters.Ceiling, 1), (data.playHandShapeCount[13], data.playHandShapeCount[9]));
        Assert.Equal(RunCounters.Ceiling, data.outExpendNums[1]);
        Assert.Equal((RunCounters.Ceiling, RunCounters.Ceiling), (run.GetPlayHandNum(), data.defaultGameDataBase.playRount));
        Assert.Equal((0, 0), (data.gameDataBase.jokerMaxCount, data.defaultGameDataBase.jokerMaxCount));
        Assert.Equal(2, run.GetDiscardHandNum());
        Assert.Equal(RunCounters.Ceiling, run.GetHandMaxCount());
        run.SaveCache(LevelSaveDataType.Save);
        // Problem returns null for a record it accepts, so this ties the clamped values to the
        // check on saved records.
        Assert.Null(SaveRecordCheck.Problem("Section1", Saves.Load<LevelSaveData>("Section1")!));
    }

    /// <summary>
    /// The rows pin exact results, so a change in rounding or in the order of the arithmetic shows
    /// up. The target need not grow with the round: 18 gives 34000 and 19 gives 32517. Rounds 50
    /// and 163 both stand at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(18, 34000)]
    [InlineData(19, 32517)]
    [InlineData(20, 35585)]
    [InlineData(21, 41485)]
    [InlineData(24, 81346)]
    [InlineData(30, 524887)]
    [InlineData(40, 26111298)]
    [InlineData(50, int.MaxValue)]
    [InlineData(163, int.MaxValue)]
    [InlineData(164, int.MinValue)]
    [InlineData(400, int.MinValue)]
    [InlineData(17, 0)]
    [InlineData(10, -8948)]
    public void Endless_levels_get_the_formula_target(int round, int target)
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1000 + round);
        // A boss could multiply the target, so it is removed to leave the bare formula result.
        run.debuffData = null;

        Assert.Equal(target, run.GetWinScore());
    }

    /// <summary>
    /// Boss 0 means no boss in these rows. Boss 7 has a factor of 1 and leaves 300 alone, while the
    /// triple boss gives 300 * 3 = 900.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(7, 300)]
    [InlineData(TestTables.TripleTargetBoss, 900)]
    public void A_boss_multiplies_the_target_only_above_one(int boss, int target)
    {
        using var game = new GameTestContext(TestTables.Standard().Boss(7, "Flat Debuff", clearanceScore: 1));
        var run = game.OpenLevel(1001);
        run.debuffData = boss == 0 ? null : new DebuffData(ConfigController.Instance.tbDeBuff.Get(boss));

        Assert.Equal(target, run.GetWinScore());
    }

    [Fact]
    public void A_boss_sets_the_start_hands_discards_and_hand_size()
    {
        var tables = TestTables.Standard().Without("tblevelconfig", "\"id\":1002,")
            .Level(1002, 1, 600, endLv: false, debuff: TestTables.OneHandBoss, sectionConfig: 1, cardNum: 0);
        using var game = new GameTestContext(tables);

        var run = game.OpenLevel(1002);

        // The boss changes only the current limits: the hand size falls to 6 for this level while
        // the default below stays at 8 for the next one.
        Assert.Equal((1, 6, 6), (run.GetPlayHandNum(), run.GetDiscardHandNum(), run.GetHandMaxCount()));
        Assert.Equal(8, run.gameMainData.defaultGameDataBase.handMaxCount);
    }

    /// <summary>
    /// The scores are chosen for their rounding, where a half goes to the even number: 10 / 4 = 2.5
    /// gives 2 and 14 / 4 = 3.5 gives 4. The plain case 11 / 4 = 2.75 gives 3.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(14, 4)]
    [InlineData(11, 3)]
    public void A_revive_keeps_a_quarter_of_the_score_and_the_level_counters(int score, int kept)
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1002);
        run.SetStartScore(score);
        run.AddRevampPlay();
        // Uses up all hands, so the 5 read after the revive proves that the limit was restored and
        // not just left alone.
        run.SetPlayHandNum(-5, false);
        var shuffle = run.GetRandomSeed("shuffle");

        run.InitData(LevelOpenType.Revive, 1002);

        Assert.Equal(kept, run.gameMainData.score);
        Assert.Equal(1, run.gameMainData.reviveCount);
        Assert.Equal(1, run.gameMainData.playHandNum);
        Assert.Equal(5, run.GetPlayHandNum());
        // A revive draws a new shuffle seed, so the same level is not dealt in the same order,
        // while the boss stays the same.
        Assert.NotEqual(shuffle, run.GetRandomSeed("shuffle"));
        Assert.Equal(TestTables.FaceBoss, run.debuffData!.DeBuff!.Id);
    }

    [Fact]
    public void Next_keeps_the_run_and_clears_the_level_while_reset_starts_anew()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        run.SetStartScore(120);
        run.AddRevampDiscard();
        run.SavePlayHandShapeCount(cfg.cardShapeType.Pair);
        run.SetOutExpendNums(cfg.ExpendCardType.Planet);
        run.gameMainData.shapeLevel[2] = 3;
        run.SetJokerMaxCount(1, true);
        run.isLevelReward = true;

        run.InitData(LevelOpenType.Next, 1002);

        // Keeps a reference to this run's data, so that the reset further down can be shown to
        // build a new object.
        var next = run.gameMainData;
        Assert.Equal((1002, 0, 0, false), (next.levelId, next.score, next.discardHandNum, next.isLevelReward));
        Assert.Equal(0, next.playHandShapeCount[2]);
        // Hand type levels, used consumables and the raised joker limit (5 + 1 = 6) belong to the
        // run and survive, unlike the score and the per-level counts above.
        Assert.Equal((3, 1, 6), (next.shapeLevel[2], run.GetOutExpendNums(cfg.ExpendCardType.Planet), run.GetJokerMaxCount()));

        run.InitData(LevelOpenType.Reset, 1001);

        Assert.NotSame(next, run.gameMainData);
        Assert.Equal((1, 0, 5), (run.gameMainData.shapeLevel[2], run.GetOutExpendNums(cfg.ExpendCardType.Planet), run.GetJokerMaxCount()));
    }

    [Fact]
    public void Each_held_hands_for_discards_joker_trades_the_discards_for_three_hands()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        var joker = ConfigController.Instance.GetWildsigilId(TestTables.HandsForDiscardsJoker);
        // The same joker is added twice, straight into the held list, to show that each copy
        // counts.
        JokerManager.Instance.jokerDatas.AddRange([new JokerData(joker, null), new JokerData(joker, null)]);

        run.InitData(LevelOpenType.Next, 1002);

        // Each copy adds three hands, 5 + 3 + 3 = 11, and the discards end at 0. The defaults keep
        // 5 and 3, so the trade does not pile up from level to level.
        Assert.Equal((11, 0), (run.GetPlayHandNum(), run.GetDiscardHandNum()));
        Assert.Equal((5, 3), (run.gameMainData.defaultGameDataBase.playRount, run.gameMainData.defaultGameDataBase.discardRount));
    }

    /// <summary>
    /// With three pairs and three flushes the lower type wins. A royal flush also counts as a
    /// straight flush, so those two always tie and the answer is StraightFlush. With nothing played
    /// the answer is HighCard.
    /// </summary>
    [Theory]
    [InlineData(new int[0], cfg.cardShapeType.HighCard)]
    [InlineData(new[] { 2, 2, 2, 6, 6, 6 }, cfg.cardShapeType.Pair)]
    [InlineData(new[] { 1, 6, 6 }, cfg.cardShapeType.Flush)]
    [InlineData(new[] { 13, 13 }, cfg.cardShapeType.StraightFlush)]
    [InlineData(new[] { 13, 13, 13 }, cfg.cardShapeType.StraightFlush)]
    public void The_most_played_hand_type_keeps_the_lower_type_on_ties(int[] played, cfg.cardShapeType most)
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        foreach (var type in played)
        {
            run.SavePlayHandShapeCount((cfg.cardShapeType)type);
        }

        Assert.Equal(most, run.GetMaxOutNum());
        Assert.Equal(run.gameMainData.playHandShapeCount[13], run.gameMainData.playHandShapeCount[9]);
    }

    [Fact]
    public void An_endless_boss_round_never_draws_the_boss_saved_last()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1002);
        run.SaveCache(LevelSaveDataType.Save);
        Assert.Equal(TestTables.FaceBoss, run.gameMainData.lastBossId);

        // The draw is random, so it is repeated 40 times to make a wrongly allowed boss very
        // likely to turn up.
        for (var attempt = 0; attempt < 40; attempt++)
        {
            // A boss id already set would be used again, as the 1009 step below shows. Clearing it
            // forces a new draw each time.
            run.gameMainData.curBossId = 0;
            run.InitData(LevelOpenType.Next, 1006);
            Assert.NotEqual(TestTables.FaceBoss, run.debuffData!.DeBuff!.Id);
            Assert.Equal(run.gameMainData.curBossId, run.debuffData.DeBuff.Id);
        }

        var chosen = run.gameMainData.curBossId;
        run.InitData(LevelOpenType.Next, 1009);
        Assert.Equal(chosen, run.debuffData!.DeBuff!.Id);
        run.InitData(LevelOpenType.Next, 1010);
        Assert.Null(run.debuffData);
        // With no boss in play, the save leaves curBossId at 0 and keeps the earlier lastBossId,
        // so the last saved boss is not forgotten.
        run.SaveCache(LevelSaveDataType.Save);
        Assert.Equal(0, run.gameMainData.curBossId);
        Assert.Equal(TestTables.FaceBoss, run.gameMainData.lastBossId);
    }

    [Fact]
    public void Seeds_are_kept_per_name_until_the_next_level_and_saves_make_every_pack_seed()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        var shuffle = run.GetRandomSeed(SeedDefine.shuffle);

        Assert.Equal(shuffle, run.GetRandomSeed(SeedDefine.shuffle));
        run.SaveCache(LevelSaveDataType.Save);
        // Saving adds the reward pack seeds even though nothing has asked for them yet, so a
        // continued run can offer the same packs.
        Assert.Equal(["shuffle", "levelReward0", "levelReward1"], run.gameMainData.seedDic.Keys);

        run.InitData(LevelOpenType.Next, 1002);
        Assert.Equal(["shuffle"], run.gameMainData.seedDic.Keys);
    }

    [Fact]
    public void Opening_a_level_sends_the_tap_count_then_the_level_start()
    {
        using var game = new GameTestContext();
        AnalyticsManager.Instance.Init();
        // Lets the startup events go out first, so that clearing the record leaves only what the
        // level calls send.
        game.Host.StepFrames(2);
        AnalyticsSdk.ClearRecorded();
        Panel_Battle.click = 12;

        var run = game.OpenLevel(1002);
        run.InitData(LevelOpenType.Next, 1003);
        run.InitData(LevelOpenType.Quit, 0);

        // The first opening reports the 12 taps and sets the counter back to 0, so the second one
        // sends only its level start. Quitting sends nothing.
        Assert.Equal(["s_level_clicknum", "s_level_start", "s_level_start"], AnalyticsSdk.Recorded.Select(e => e.Name));
        Assert.Equal(12L, AnalyticsSdk.Recorded[0]["clicknum"]);
        Assert.Equal((1003L, 1L), ((long)AnalyticsSdk.Recorded[2]["level"]!, (long)AnalyticsSdk.Recorded[2]["section"]!));
        Assert.Equal(0, Panel_Battle.click);
    }

    [Fact]
    public void Quitting_drops_the_run_and_the_held_cards_but_not_the_saved_record()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        run.SaveCache(LevelSaveDataType.Save);
        JokerManager.Instance.jokerDatas.Add(new JokerData(ConfigController.Instance.GetWildsigilId(TestTables.TwoColoursJoker), null));

        run.InitData(LevelOpenType.Quit, 0);

        Assert.True(run.gameMainDataNull);
        Assert.True(run.DebuffDataIsNull);
        Assert.Empty(JokerManager.Instance.jokerDatas);
        // With no run left, the level of a hand type reads as 1, the same as in a new run, so
        // callers get a usable value.
        Assert.Equal(1, run.GetShapeLevel(5));
        Assert.NotNull(Saves.Load<LevelSaveData>("Section1")!.gamePropertySaveData);
    }
}
