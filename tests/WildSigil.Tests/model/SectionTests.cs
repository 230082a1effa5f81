/*
 * Checks how level ids map to sections and rounds, how the level manager turns a won or lost run
 * into section records, and how a saved run is continued, restored or dropped. Most tests open a
 * level with GameTestContext, finish or save it, and then compare the manager's entries with what
 * Saves reads back from the store. Managers are reached through static Instance properties, so a
 * record a test prepares has to be saved before the manager that reads it is used. Expected
 * numbers follow the rows of TestTables.Standard: three sections, with three levels each.
 */
using Engine;

namespace WildSigil.Tests.Model;

public sealed class SectionTests
{
    /// <summary>
    /// An id is section × 1000 + round. Rounds 1 to 3 use their own row; later ones are endless and
    /// borrow the section's first row, so 3019 is section 3, round 19, row 3001. In the endless
    /// cases here, rounds divisible by three (6 and 21) are boss rounds.
    /// </summary>
    [Theory]
    [InlineData(1001, BattleType.Common, 1, 1, 1001, false, 2, false)]
    [InlineData(1002, BattleType.Common, 1, 2, 1002, true, 0, false)]
    [InlineData(1003, BattleType.Common, 1, 3, 1003, false, 2, true)]
    [InlineData(1004, BattleType.Endless, 1, 4, 1001, false, 1, false)]
    [InlineData(1006, BattleType.Endless, 1, 6, 1001, true, 2, false)]
    [InlineData(3019, BattleType.Endless, 3, 19, 3001, false, 1, false)]
    [InlineData(3021, BattleType.Endless, 3, 21, 3001, true, 2, false)]
    public void Level_ids_resolve_to_section_round_row_boss_and_packs(int id, BattleType type, int section, int round, int rowId, bool boss, int packs, bool endLv)
    {
        using var game = new GameTestContext();

        var level = new LevelConfigData(id);

        Assert.Equal((type, section, round, id, rowId), (level.BattleType, level.Section, level.LevelNum, level.LevelId, level.levelConfig.Id));
        // IsBoss exists both on the level and as a static taking an id; both must agree, so the
        // flag is compared twice.
        Assert.Equal((boss, boss, packs, endLv), (level.IsBoss(), LevelConfigData.IsBoss(id), level.GetCardNum(), level.IsEndLv()));
        // Endless levels expect the list that discrete row 1009 holds, while ordinary levels take
        // the pool named in their own row.
        Assert.Equal(type == BattleType.Endless ? [501, 502] : [1], level.GetRewardPool());
        Assert.Empty(level.GetDefaultCard());
        Assert.Equal(section == 2 ? 11 : 1, level.GetSectionConfig()!.Id);
    }

    [Fact]
    public void A_configured_third_round_without_a_boss_is_no_boss_round()
    {
        using var game = new GameTestContext();

        // Level 1003 has a row with debuff 0, and that decides, although 3 is divisible by three.
        // Round 9 has no row, so its number makes it a boss round.
        Assert.False(LevelConfigData.IsBoss(1003));
        Assert.True(LevelConfigData.IsBoss(1009));
    }

    [Fact]
    public void The_first_start_creates_a_record_per_section_and_opens_the_first()
    {
        using var game = new GameTestContext();
        // The store has to be set up before the first use of LevelManager, which creates the
        // section records.
        DataSaveManager.Instance.Init();

        var sections = LevelManager.Instance;

        Assert.Equal(3, sections.maxSection);
        Assert.Equal([1001, 2001, 3001], sections.LevelItemDatas.Select(e => e.levelConfig.LevelId));
        Assert.Equal([true, false, false], sections.LevelItemDatas.Select(e => e.levelSaveData.unLock));
        Assert.All(["Section1", "Section2", "Section3"], key => Assert.True(Saves.KeyExists<LevelSaveData>(key)));
        // The first section is open in the manager's list, yet its stored record still says false,
        // so the file alone does not tell whether section 1 can be played.
        Assert.False(Saves.Load<LevelSaveData>("Section1")!.unLock);
        Assert.Equal("Section2", sections.GetSectionData(2)!.savePath);
        Assert.Null(sections.GetSectionData(4));
        Assert.Equal(1, sections.GetPlaySection);
    }

    [Fact]
    public void Winning_a_sections_last_level_unlocks_the_next_and_records_the_best()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1003);
        var refreshes = 0;
        // The listener is added after the level is opened, so it counts only refreshes caused by
        // the result.
        EventDispatcher.Instance.AddEvent(LevelManager.LevelDataSave, () => refreshes++);

        LevelManager.Instance.GameOverSaveData(run.levelConfigData, 777, true);

        var first = Saves.Load<LevelSaveData>("Section1")!;
        Assert.Equal((3, 777), (first.maxRoundNum, first.maxScore));
        Assert.NotNull(first.gamePropertySaveData);
        Assert.True(Saves.Load<LevelSaveData>("Section2")!.unLock);
        // The highest section is the one just won, 1, even though section 2 is now unlocked.
        Assert.Equal(1, Saves.Load<int>(CacheDefine.curMaxSection));
        Assert.Equal(1003, LevelManager.Instance.GetSectionData(1)!.levelConfig.LevelId);
        Assert.Equal(1, refreshes);
    }

    /// <summary>
    /// With a best of round 7 and 900 points, a win in round 5 changes nothing. A win in round 7
    /// replaces the score even with a lower one, 100. A win in a later round, 3 after 2, replaces
    /// both values.
    /// </summary>
    [Theory]
    [InlineData(7, 900, 5, 100, 7, 900)]
    [InlineData(7, 900, 7, 100, 7, 100)]
    [InlineData(2, 900, 3, 50, 3, 50)]
    public void A_won_level_replaces_the_best_only_from_the_best_round_on(int bestRound, int bestScore, int round, int score, int keptRound, int keptScore)
    {
        var tables = TestTables.Standard();
        // The standard tables end at round 3; these rows make rounds 4 to 7 ordinary levels, so
        // 1005 and 1007 do not open as endless ones.
        for (var extra = 4; extra <= 7; extra++)
        {
            tables.Level(1000 + extra, 1, 300, endLv: false, debuff: 0, sectionConfig: 1, cardNum: 1);
        }

        using var game = new GameTestContext(tables);
        Saves.Save("Section1", new LevelSaveData { maxRoundNum = bestRound, maxScore = bestScore, unLock = true });
        var run = game.OpenLevel(1000 + round);

        LevelManager.Instance.GameOverSaveData(run.levelConfigData, score, true);

        var record = Saves.Load<LevelSaveData>("Section1")!;
        Assert.Equal((keptRound, keptScore), (record.maxRoundNum, record.maxScore));
    }

    [Fact]
    public void Winning_the_last_level_of_the_last_section_unlocks_nothing_but_raises_the_highest_section()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(3003);

        LevelManager.Instance.GameOverSaveData(run.levelConfigData, 10, true);

        Assert.Equal(3, LevelManager.Instance.GetMaxSection);
        Assert.Equal(3, Saves.Load<int>(CacheDefine.curMaxSection));
        // There is no section 4 to unlock, and the list must not grow to make room for one.
        Assert.Equal(3, LevelManager.Instance.LevelItemDatas.Count);
    }

    [Fact]
    public void A_lost_level_stores_the_play_section_and_the_finish_event_only()
    {
        using var game = new GameTestContext();
        AnalyticsManager.Instance.Init();
        // Analytics starts over two frames and records its own start event; clearing the list
        // afterwards leaves only what the lost level sends.
        game.Host.StepFrames(2);
        var run = game.OpenLevel(2002);
        AnalyticsSdk.ClearRecorded();
        // Set to 1 first, so that the 2 read below can only come from the lost level in section 2.
        Saves.Save(CacheDefine.curPlaySection, 1);

        LevelManager.Instance.GameOverSaveData(run.levelConfigData, 500, false);

        Assert.Equal(2, Saves.Load<int>(CacheDefine.curPlaySection));
        Assert.Equal(0, Saves.Load<LevelSaveData>("Section2")!.maxRoundNum);
        // Progress and the run itself stay out of the record after a loss; only the play section
        // changes.
        Assert.Null(Saves.Load<LevelSaveData>("Section2")!.gamePropertySaveData);
        var finish = Assert.Single(AnalyticsSdk.Recorded);
        Assert.Equal(("s_level_finish", "false"), (finish.Name, finish["isWin"]));
    }

    [Fact]
    public void The_developer_unlock_opens_every_section_up_to_the_given_one()
    {
        using var game = new GameTestContext();
        DataSaveManager.Instance.Init();
        var refreshes = 0;
        EventDispatcher.Instance.AddEvent(LevelManager.LevelDataSave, () => refreshes++);

        LevelManager.Instance.UnlockSection(2);

        Assert.Equal([true, true, false], new[] { "Section1", "Section2", "Section3" }.Select(key => Saves.Load<LevelSaveData>(key)!.unLock));
        Assert.Equal(2, Saves.Load<int>(CacheDefine.curMaxSection));
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void The_section_keeps_a_copy_so_a_run_left_and_continued_resumes_from_the_save()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1001);
        run.SetStartScore(100);
        run.SaveCache(LevelSaveDataType.Save);
        // This is the section's own object, held to check later that neither the old nor the
        // continued run writes into it.
        var saved = LevelManager.Instance.GetSectionData(1)!.levelSaveData.gamePropertySaveData!;

        // These changes come after the save and are never stored, so the continued run must show
        // none of them: score 100, five hands, and hand type 3 at level 1.
        run.SetStartScore(50);
        run.SetPlayHandNum(-2, true);
        run.gameMainData.shapeLevel[3] = 4;
        run.InitData(LevelOpenType.Quit, 0);
        run.InitData(LevelOpenType.Continue, 1001);

        Assert.NotSame(saved, run.gameMainData);
        Assert.Equal((100, 5, 5, 1), (run.gameMainData.score, run.GetPlayHandNum(), run.gameMainData.defaultGameDataBase.playRount, run.gameMainData.shapeLevel[3]));
        // The continued run is changed once more; if it shared its data with the section,
        // saved.score would no longer be 100.
        run.SetStartScore(1);
        Assert.Equal(100, saved.score);
        // 52 is four suits of thirteen ranks: both the deck and the draw pile come back complete.
        Assert.Equal(52, CardManager.Instance.cardDatas.Count);
        Assert.Equal(52, CardManager.Instance.queueCardDatas.Count);
    }

    [Fact]
    public void A_continued_run_restores_its_deck_as_new_objects_with_the_draw_pile_linked_to_them_its_boss_and_last_consumable()
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1002);
        // The ids are copied to a list now, because the restart discards the managers that hold
        // the pile.
        var pile = CardManager.Instance.queueCardDatas.Select(c => c.card.Id).ToList();
        // Set before SaveCache so that the saved run includes it; the check after the restart
        // reads it back.
        BattleManager.RecentUseExpendData = ExpendManager.GetExpendData(TestTables.Planet);
        run.SaveCache(LevelSaveDataType.Save);
        var deckBefore = CardManager.Instance.cardDatas[0];
        game.Restart();

        var continued = game.OpenLevel(1002, LevelOpenType.Continue);

        Assert.Equal(pile, CardManager.Instance.queueCardDatas.Select(c => c.card.Id));
        Assert.NotSame(deckBefore, CardManager.Instance.cardDatas[0]);
        // Deck and draw pile must share their card objects; with separate copies, a change to a
        // deck card would not reach the same card in the pile.
        Assert.Same(CardManager.Instance.cardDatas[0], CardManager.Instance.queueCardDatas.First(c => c.card.Id == CardManager.Instance.cardDatas[0].card.Id));
        Assert.Equal(TestTables.FaceBoss, continued.debuffData!.DeBuff!.Id);
        Assert.Equal(TestTables.Planet, BattleManager.RecentUseExpendData!.GetId());
    }

    /// <summary>
    /// Level 1002 needs 300 × 2 = 600 points and grants no packs. At 599 the level is still being
    /// played and its boss returns; at 600 it is already won, with no pack left to pick, so no boss
    /// is chosen.
    /// </summary>
    [Theory]
    [InlineData(599, true)]
    [InlineData(600, false)]
    public void Continuing_a_level_won_without_packs_chooses_no_boss(int score, bool bossChosen)
    {
        using var game = new GameTestContext();
        var run = game.OpenLevel(1002);
        run.SetStartScore(score);
        run.SaveCache(LevelSaveDataType.Save);
        run.InitData(LevelOpenType.Quit, 0);

        run.InitData(LevelOpenType.Continue, 1002);

        Assert.Equal(bossChosen, !run.DebuffDataIsNull);
    }

    /// <summary>
    /// Each case pairs the end of the expected log line with a change that points one reference of
    /// a full run at an id absent from the tables. The last case shows that ids inside an open
    /// reward pack are checked too, with reward type 5 reported as a consumable.
    /// </summary>
    public static TheoryData<string, Action<GamePropertySaveData>> MissingRows() => new()
    {
        { "card 999", run => run.allPackCard.Add(new CardSaveData { id = 999 }) },
        { "enhancement 9999", run => run.handCard[0].boosterId = 9999 },
        { "enhancement 9998", run => run.decksCard[0].versionsId = 9998 },
        { "joker 999", run => run.handJoker[0].id = 999 },
        { "enhancement 9997", run => run.handJoker[0].versionsId = 9997 },
        { "consumable 998", run => run.handExpend[0].id = 998 },
        { "consumable 997", run => run.recentlyExpendId = 997 },
        { "boss 99", run => run.curBossId = 99 },
        { "consumable 996", run => run.rewardPack = new CardPackSaveData { rewardCards = [new RewardCardSaveData { rewardType = 5, id = 996 }] } },
    };

    [Theory]
    [MemberData(nameof(MissingRows))]
    public void A_saved_run_naming_a_row_no_longer_in_the_tables_is_dropped_and_the_section_keeps_its_progress(string missing, Action<GamePropertySaveData> damage)
    {
        using var game = new GameTestContext();
        var run = SaveBootstrapTests.FullRun();
        damage(run);
        // The damaged run is saved before Init and before the first use of LevelManager, so the
        // check meets it while loading.
        Saves.Save("Section2", new LevelSaveData { maxRoundNum = 2, maxScore = 640, unLock = true, gamePropertySaveData = run });
        DataSaveManager.Instance.Init();

        var entry = LevelManager.Instance.GetSectionData(2)!;

        Assert.Null(entry.levelSaveData.gamePropertySaveData);
        // Without its run the section falls back to its first level, 2001, but keeps best round,
        // score and unlock.
        Assert.Equal((2, 640, true, 2001), (entry.levelSaveData.maxRoundNum, entry.levelSaveData.maxScore, entry.levelSaveData.unLock, entry.levelConfig.LevelId));
        // The run is removed from the stored record as well, so the next start does not meet it
        // again.
        Assert.Null(Saves.Load<LevelSaveData>("Section2")!.gamePropertySaveData);
        Assert.True(game.LogLines.Contains("Section2: the saved run is dropped, " + missing));
        // Passes if nothing is thrown: a new run must still open in the section whose run was
        // dropped.
        GamePropertyDataManager.Instance.InitData(LevelOpenType.New, 2001);
    }

    [Fact]
    public void A_saved_run_whose_rows_all_exist_is_kept()
    {
        using var game = new GameTestContext();
        Saves.Save("Section2", new LevelSaveData { unLock = true, gamePropertySaveData = SaveBootstrapTests.FullRun() });
        DataSaveManager.Instance.Init();

        // Counterpart of the theory above: with the same run undamaged, the section stands at 2003
        // instead of falling back to 2001.
        Assert.Equal(2003, LevelManager.Instance.GetSectionData(2)!.levelConfig.LevelId);
        Assert.NotNull(LevelManager.Instance.GetSectionData(2)!.levelSaveData.gamePropertySaveData);
    }
}
