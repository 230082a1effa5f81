/*
 * Checks that DataSaveManager.Init fills a save store with its defaults and that each kind of
 * record comes back from disk unchanged. Tests write through Saves, and game.Restart() stands
 * between writing and reading where the value must come from the files and not from memory.
 * FullRun builds the filled run that the round trip and copy tests compare as JSON text. LoadAs
 * reads a record whose type is known only at run time.
 */
using System.Text.Json;
using Engine;

namespace WildSigil.Tests.Model;

public sealed class SaveBootstrapTests
{
    /// <summary>
    /// System.Text.Json leaves out public fields by default. Without this option a comparison would
    /// pass even if the data held in fields had been lost.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    [Fact]
    public void A_first_start_writes_every_default_and_a_second_start_writes_nothing()
    {
        using var game = new GameTestContext();
        DataSaveManager.Instance.Init();

        Assert.Equal(1, Saves.Load<int>(CacheDefine.curPlaySection));
        Assert.Equal(0, Saves.Load<int>(CacheDefine.curMaxSection));
        var guide = Saves.Load<GuideSaveData>(CacheDefine.guideSaveData)!;
        Assert.Empty(guide.finishId);
        Assert.Equal(2, guide.teachId);
        var tokens = Saves.Load<TokenSaveData>(CacheDefine.tokenSaveData)!;
        Assert.Equal(0, tokens.staminaTimeStamp);
        Assert.Empty(tokens.tokenDic);
        Assert.Empty(DataSaveManager.Instance.wildsigilDotSaveData.list);

        // Both values differ from their defaults, so a second start that wrote the defaults again
        // would be noticed.
        Saves.Save(CacheDefine.curPlaySection, 3);
        Saves.Save(CacheDefine.guideSaveData, new GuideSaveData { teachId = 7 });
        game.Restart();
        DataSaveManager.Instance.Init();

        Assert.Equal(3, Saves.Load<int>(CacheDefine.curPlaySection));
        Assert.Equal(7, Saves.Load<GuideSaveData>(CacheDefine.guideSaveData)!.teachId);
    }

    [Fact]
    public void An_existing_store_gets_only_its_missing_keys()
    {
        using var game = new GameTestContext();
        // Two keys exist before Init runs and must keep their values. The keys that are missing,
        // such as the play section, get their defaults beside them.
        Saves.Save(CacheDefine.tokenSaveData, new TokenSaveData { staminaTimeStamp = 99 });
        Saves.Save(CacheDefine.curMaxSection, 2);

        DataSaveManager.Instance.Init();

        Assert.Equal(99, Saves.Load<TokenSaveData>(CacheDefine.tokenSaveData)!.staminaTimeStamp);
        Assert.Equal(2, Saves.Load<int>(CacheDefine.curMaxSection));
        Assert.True(Saves.KeyExists<WildsigilDotSaveData>(CacheDefine.wildsigilDot));
        Assert.Equal(1, Saves.Load<int>(CacheDefine.curPlaySection));
    }

    [Theory]
    [InlineData(CacheDefine.wildsigilDot, true)]
    [InlineData(CacheDefine.guideSaveData, false)]
    [InlineData("anything", false)]
    public void SaveData_stores_only_the_one_time_list(string name, bool stored)
    {
        using var game = new GameTestContext();
        DataSaveManager.Instance.Init();
        // The 2 is only in memory at this point. For the other names the stored list therefore
        // stays as empty as Init wrote it.
        DataSaveManager.Instance.wildsigilDotSaveData.list.Add(2);

        DataSaveManager.Instance.SaveData(name);

        Assert.Equal(stored ? [2] : [], Saves.Load<WildsigilDotSaveData>(CacheDefine.wildsigilDot)!.list);
    }

    public static TheoryData<string, object> Records() => new()
    {
        { "Section1", new LevelSaveData { maxRoundNum = 7, maxScore = 1234, unLock = true, gamePropertySaveData = FullRun() } },
        { "Section2", new LevelSaveData { maxRoundNum = 2, unLock = false } },
        { CacheDefine.guideSaveData, new GuideSaveData { finishId = [3, 4], teachId = 5 } },
        { CacheDefine.tokenSaveData, new TokenSaveData { staminaTimeStamp = 1_700_000_000_123, tokenDic = { [102] = new TokenSaveNum { Id = 102, Num = 4 } } } },
        { CacheDefine.wildsigilDot, new WildsigilDotSaveData { list = [1, 2] } },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_survives_the_real_store_whole(string key, object record)
    {
        using var game = new GameTestContext();
        // The record arrives as object, so the generic Save is closed over its real type by
        // reflection, because a direct call would use object as the type. GetMethod looks up by
        // name alone and throws if Save ever gains an overload.
        Assert.True((bool)typeof(Saves).GetMethod(nameof(Saves.Save))!.MakeGenericMethod(record.GetType()).Invoke(null, [key, record])!);
        game.Restart();

        var loaded = LoadAs(key, record.GetType());

        // A different object shows that the record was read back and not handed out from memory,
        // which would make the text comparison meaningless.
        Assert.NotSame(record, loaded);
        Assert.Equal(JsonSerializer.Serialize(record, record.GetType(), Fields), JsonSerializer.Serialize(loaded, record.GetType(), Fields));
    }

    [Fact]
    public void A_section_record_without_a_run_loads_with_none()
    {
        using var game = new GameTestContext();
        Saves.Save("Section3", new LevelSaveData { unLock = true });

        Assert.Null(Saves.Load<LevelSaveData>("Section3")!.gamePropertySaveData);
    }

    [Fact]
    public void A_copied_run_shares_nothing_with_its_source()
    {
        var run = FullRun();
        var copy = run.Copy();

        // One value is changed at each nested level: limits, array, cards, jokers, consumables and
        // seeds. Anything the copy still shared with its source would show the -1.
        run.gameDataBase.playRount = -1;
        run.shapeLevel[1] = -1;
        run.handCard[0].id = -1;
        run.handJoker[0].j_every_nthData = -1;
        run.handExpend[0].versionsId = -1;
        run.seedDic["shuffle"] = -1;

        // FullRun returns equal content on each call, so a new one serves as the untouched picture
        // of the source.
        Assert.Equal(JsonSerializer.Serialize(FullRun(), Fields), JsonSerializer.Serialize(copy, Fields));
    }

    /// <summary>A run with every field set to something other than its default.</summary>
    internal static GamePropertySaveData FullRun()
    {
        // A field added to the run needs a value here that differs from its default. Otherwise the
        // round trip and copy tests cannot tell whether it was lost.
        var run = new GamePropertySaveData
        {
            levelId = 2003, score = 450, playHandNum = 2, discardHandNum = 1, maxScore = 300, maxUseCardCount = 9, maxDiscardCardCount = 4,
            recentlyExpendId = TestTables.Planet, reviveCount = 1, isLevelReward = true, lastBossId = 3, curBossId = 4,
            gameDataBase = new GameDataBase { playRount = 3, discardRount = 2, jokerMaxCount = 5, handMaxCount = 8, expendMaxCount = 2 },
            defaultGameDataBase = new GameDataBase { playRount = 4, discardRount = 3, jokerMaxCount = 5, handMaxCount = 8, expendMaxCount = 2 },
            handCard = [new CardSaveData { id = 214, isOut = true, boosterId = TestTables.RewardAdd30, waxsealId = TestTables.RedSeal, versionsId = TestTables.FoilEdition }],
            allPackCard = [new CardSaveData { id = 214 }, new CardSaveData { id = 102 }],
            decksCard = [new CardSaveData { id = 102 }],
            handJoker = [new JokerSaveData { id = TestTables.TwoColoursJoker, versionsId = TestTables.NegativeEdition, j_pile_sacrificeData = 1, j_no_face_streakData = 2, j_every_nthData = 3, j_straight_growthData = 4, j_melting_chipsScore = 5 }],
            handExpend = [new ExpendSaveData { id = TestTables.Planet, versionsId = TestTables.FoilEdition }],
            seedDic = { ["shuffle"] = -17, ["levelReward0"] = 99 },
        };
        // The arrays come with the new run and are filled in place, so their lengths stay as the
        // type sets them. Slot 13 is the one a royal flush counts in.
        Array.Fill(run.shapeLevel, 2);
        run.playHandShapeCount[13] = 2;
        run.outExpendNums[1] = 3;
        return run;
    }

    /// <summary>
    /// Counterpart of the reflected Save call: it closes Load over the given type, and it too
    /// depends on Load having no overloads. The result can be null.
    /// </summary>
    private static object? LoadAs(string key, Type type) =>
        typeof(Saves).GetMethod(nameof(Saves.Load))!.MakeGenericMethod(type).Invoke(null, [key]);
}
