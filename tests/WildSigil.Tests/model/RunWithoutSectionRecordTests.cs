namespace WildSigil.Tests.Model;

/// <summary>A continue without a saved run and a level whose section has no entry: logged, and the game goes on.</summary>
public sealed class RunWithoutSectionRecordTests
{
    [Fact]
    public void Continuing_a_section_without_a_saved_run_logs_and_opens_no_run()
    {
        using var game = new GameTestContext();

        var run = game.OpenLevel(1001, LevelOpenType.Continue);

        Assert.True(run.gameMainDataNull);
        Assert.True(game.LogLines.Contains("no run to continue"));
        run.InitData(LevelOpenType.New, 1001);
        Assert.Equal(1001, run.GetCurLevelId);
    }

    [Fact]
    public void A_level_of_a_section_without_an_entry_plays_and_saves_nothing_of_its_section()
    {
        // The last row names section 2, so section 3, listed earlier, gets no entry.
        var tables = TestTables.Standard().Without("tblevelconfig", "\"id\":2003,")
            .Level(2003, 2, score: 900, endLv: true, debuff: 0, sectionConfig: 11, cardNum: 2);
        using var game = new GameTestContext(tables);

        var run = game.OpenLevel(3001);
        run.SetStartScore(10);
        run.SaveCache(LevelSaveDataType.Save);
        LevelManager.Instance.GameOverSaveData(run.levelConfigData, 10, true);
        run.InitData(LevelOpenType.Continue, 3001);

        Assert.Null(LevelManager.Instance.GetSectionData(3));
        Assert.False(File.Exists(Path.Combine(game.Folders.SaveFolder, "Section3.json")));
        Assert.True(game.LogLines.Contains("section 3 has no entry"));
        Assert.True(game.LogLines.Contains("Section 3 has no entry"));
        Assert.True(run.gameMainDataNull);
    }
}
