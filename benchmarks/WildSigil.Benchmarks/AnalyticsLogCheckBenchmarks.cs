using BenchmarkDotNet.Attributes;

namespace WildSigil.Benchmarks;

/// <summary>
/// The start-up's check of the analytics log over a whole file of 20,000 events (about 1.3 MB, a long time of play),
/// beside the floor of reading the same file's bytes.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class AnalyticsLogCheckBenchmarks
{
    private const int Events = 20_000;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "wild-sigil-bench", Guid.NewGuid().ToString("N"));
    private string events = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        events = Path.Combine(folder, "events.jsonl");
        using var writer = new StreamWriter(events);
        for (var i = 0; i < Events; i++)
        {
            writer.Write("{\"event\":\"s_card_shape\",\"params\":{\"id\":" + (i % 14).ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"level\":1003,\"section\":1}}\n");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public bool CheckWholeLog() => AnalyticsLogCheck.RepairIfDamaged(events);

    [Benchmark(Baseline = true)]
    public int FloorReadBytes() => File.ReadAllBytes(events).Length;
}
