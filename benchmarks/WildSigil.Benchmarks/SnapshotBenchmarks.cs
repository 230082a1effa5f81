using BenchmarkDotNet.Attributes;
using Engine;
using RunSimulator;

namespace WildSigil.Benchmarks;

/// <summary>
/// The run snapshot of a level in progress on the shipped tables (level 1003 after a play, five jokers, two
/// consumables: the snapshot file is printed with its size when the set-up ends): one save through the save store
/// with its flushes, beside the floor of writing, flushing and renaming the same bytes; and one continue (the
/// section record read from its file, the run rebuilt and its table dealt back), beside the floor of reading the
/// file and stepping the frames the continue took.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class SnapshotBenchmarks
{
    private const int Level = 1003;
    private static readonly int[] Jokers = [1001, 1002, 1019, 1028, 1044];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "wild-sigil-bench", Guid.NewGuid().ToString("N"));
    private HeadlessSession session = null!;
    private string sectionFile = string.Empty;
    private byte[] fileBytes = [];
    private int continueFrames;

    [GlobalSetup]
    public void Setup()
    {
        session = new HeadlessSession(folder, flushToDisk: true);
        var battle = BattleManager.Instance;
        battle.StartBattleId(LevelOpenType.New, Level);
        session.Settle();
        foreach (var joker in Jokers)
        {
            session.Await(battle.GetJokerItem(JokerManager.GetJokerData(joker), true));
        }

        session.Await(battle.GetExpendItem(ExpendManager.GetExpendData(101)));
        session.Await(battle.GetExpendItem(ExpendManager.GetExpendData(202)));
        TableDriver.Select(battle.handCard[0]);
        TableDriver.Select(battle.handCard[1]);
        new TableDriver(session).Play();
        sectionFile = Path.Combine(Saves.Store.Folder, CacheDefine.Section + "1.json");
        fileBytes = File.ReadAllBytes(sectionFile);
        var start = session.Frames;
        Continue();
        continueFrames = (int)(session.Frames - start);
        Console.WriteLine($"// Snapshot file: {fileBytes.Length} bytes; a continue steps {continueFrames} frames.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveSnapshot() => GamePropertyDataManager.Instance.SaveCache(LevelSaveDataType.Save);

    [Benchmark]
    public void FloorWriteFlushRenameSameBytes()
    {
        var temp = sectionFile + ".floor.tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(fileBytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, sectionFile + ".floor", overwrite: true);
    }

    /// <summary>The main menu's continue after a start: the section record read from its file, the level opened with Continue, the table dealt.</summary>
    [Benchmark]
    public void Continue()
    {
        var entry = LevelManager.Instance.GetSectionData(1)!;
        entry.levelSaveData = Saves.Load<LevelSaveData>(CacheDefine.Section + "1")!;
        BattleManager.Instance.StartBattleId(LevelOpenType.Continue, entry.levelSaveData.gamePropertySaveData!.levelId);
        session.Settle();
    }

    [Benchmark]
    public void FloorReadFileAndStepTheFrames()
    {
        _ = File.ReadAllBytes(sectionFile);
        session.Host.StepFrames(continueFrames);
    }
}
