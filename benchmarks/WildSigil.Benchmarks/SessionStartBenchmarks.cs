using BenchmarkDotNet.Attributes;
using Engine;
using RunSimulator;

namespace WildSigil.Benchmarks;

/// <summary>
/// A new headless process on the same user folder, as the simulator's continue and a test's game make one: every
/// static reset, the stores, the tables, the language table and the window manager up to the main menu; beside the
/// floor of a bare headless host made and disposed.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class SessionStartBenchmarks
{
    private readonly string folder = RunFolder.New("wild-sigil-bench");

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Benchmark]
    public void SessionStart()
    {
        using var session = new HeadlessSession(folder);
    }

    [Benchmark(Baseline = true)]
    public void FloorBareHost()
    {
        using var host = new HeadlessHost();
    }
}
