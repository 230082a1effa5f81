using BenchmarkDotNet.Attributes;

namespace Engine.Benchmarks;

/// <summary>
/// One save and one load of a 50 KB record through the save store (serialise, digest, write a temporary file, flush
/// it to disk, rename, flush the folder; read, check the digest and key, deserialise), each beside its floor: the
/// same bytes written, flushed and renamed, or read, with nothing else.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveStoreBenchmarks
{
    private const int RecordBytes = 50 * 1024;
    private string folder = string.Empty;
    private SaveStore store = null!;
    private SnapshotRecord record = null!;
    private byte[] fileBytes = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "wild-sigil-bench", Guid.NewGuid().ToString("N"));
        store = new SaveStore(folder);
        record = new SnapshotRecord();
        var serializer = new RecordSerializer(null);
        for (var i = 0; serializer.Serialize(record).Length < RecordBytes; i++)
        {
            record.allPackCard.Add(new CardRecord { id = 10_100 + i, isOut = i % 3 == 0, boosterId = 20_000 + (i % 7), versionsId = i % 5 });
        }

        store.Save("Section1", record);
        fileBytes = File.ReadAllBytes(Path.Combine(folder, "Section1.json"));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public bool Save50KbRecord() => store.Save("Section1", record);

    [Benchmark]
    public void FloorWriteFlushRename50Kb()
    {
        var temp = Path.Combine(folder, "floor.json.tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(fileBytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, Path.Combine(folder, "floor.json"), overwrite: true);
    }

    [Benchmark]
    public bool Load50KbRecord() => store.TryLoad<SnapshotRecord>("Section1", out _);

    [Benchmark]
    public int FloorRead50Kb() => File.ReadAllBytes(Path.Combine(folder, "Section1.json")).Length;

    public sealed class SnapshotRecord
    {
        public int levelId = 3007;
        public int score = 123_456;
        public int[] shapeLevel = [0, 1, 2, 1, 1, 3, 1, 1, 2, 1, 1, 1, 1, 1];
        public Dictionary<string, int> seedDic = new() { ["shuffle"] = 918_273, ["levelReward0"] = 5_551 };
        public List<CardRecord> allPackCard = [];
    }

    public sealed class CardRecord
    {
        public int id;
        public bool isOut;
        public int boosterId;
        public int waxsealId;
        public int versionsId;
    }
}
