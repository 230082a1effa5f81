using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace WildSigil.Benchmarks;

/// <summary>
/// Fifty levels played by the run simulator with the clock fast-forward, so that every animation wait ends at the
/// next frame (levels per second = 50 / the time), beside the floor of stepping as many idle headless frames as the
/// run stepped.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class SimulatorBenchmarks
{
    private const int Levels = 50;
    private readonly string folder = RunSimulator.RunFolder.New("wild-sigil-bench");
    private long frames;
    private HeadlessHostWithGame idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        frames = Play().Frames;
        idle = new HeadlessHostWithGame(Path.Combine(folder, "idle"));
        Console.WriteLine($"// {Levels} levels step {frames} frames.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        idle.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int FiftyLevels() => Play().LevelsPlayed;

    [Benchmark]
    public void FloorIdleFramesOfFiftyLevels() => idle.Session.Host.StepFrames((int)frames);

    private RunSimulator.SimulationResult Play()
    {
        var result = new RunSimulator.Simulator(seed: 3, Path.Combine(folder, Guid.NewGuid().ToString("N"))).Play(Levels);
        return result.Faults.Count == 0 ? result : throw new InvalidOperationException(result.ToString());
    }

    /// <summary>A started game on the main menu that nothing drives.</summary>
    private sealed class HeadlessHostWithGame(string path) : IDisposable
    {
        public RunSimulator.HeadlessSession Session { get; } = new(path);

        public void Dispose() => Session.Dispose();
    }
}
