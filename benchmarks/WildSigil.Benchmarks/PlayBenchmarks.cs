using BenchmarkDotNet.Attributes;
using Engine;

namespace WildSigil.Benchmarks;

/// <summary>
/// One whole play scored headless over the shipped tables, with the clock fast-forward so every animation wait ends
/// in the next frame: a full house of nines and fives with five jokers of different phases held (one of them a
/// retrigger). The floor steps the same number of frames with nothing to do; the play without jokers shows their share.
/// Each invocation starts from the same table: the same eight cards in hand, four hands left, no score.
/// </summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    private static readonly string[] Jokers = ["j_plain", "j_suit_a", "j_rank_odd", "j_shape_a", "j_retrigger_low"];

    private PlayTable table = null!;
    private int playFrames;

    [Params(0, 5)]
    public int JokerCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        table = new PlayTable(Jokers.Take(JokerCount), timeScale: 100_000, engineLogging: true);
        var battle = BattleManager.Instance;
        ResetTable();
        var start = table.Host.Clock.FrameCount;
        Play();
        playFrames = (int)(table.Host.Clock.FrameCount - start);
        if (!battle.IsOpen || battle.handJoker.Count != JokerCount)
        {
            throw new InvalidOperationException("The measured play must leave the level open with its jokers held.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => table.Dispose();

    [IterationSetup]
    public void ResetTable() => table.Deal(settleFrames: 3);

    [Benchmark(Baseline = true)]
    public void EmptyFramesOfOnePlay() => table.Host.StepFrames(playFrames);

    [Benchmark]
    public void Play()
    {
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        BattleManager.Instance.OutHandRun(static () => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick)).Forget();
        table.RunUntilUnlocked();
    }
}
