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
    /// <summary>A level without a boss whose target the play does not reach, so every play leaves the level open.</summary>
    private const int Level = 1016;

    private static readonly string[] Jokers = ["j_plain", "j_suit_a", "j_rank_odd", "j_shape_a", "j_retrigger_low"];
    private static readonly int[] Hand = [109, 209, 309, 105, 405, 202, 303, 404];
    private static readonly int[] Played = [109, 209, 309, 105, 405];

    private BenchmarkGame game = null!;
    private HeadlessHost host = null!;
    private int playFrames;

    [Params(0, 5)]
    public int JokerCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchmarkGame();
        host = game.Host;
        host.Clock.TimeScale = 100_000;
        var battle = BattleManager.Instance;
        battle.StartBattleId(LevelOpenType.New, Level);
        RunUntilUnlocked();
        foreach (var key in Jokers.Take(JokerCount))
        {
            var row = ConfigController.Instance.tbWildsigil.DataList.First(r => r.EventString == key);
            battle.GetJokerItem(JokerManager.GetJokerData(row.Id), true).Forget();
        }

        host.StepFrames(5);
        ResetTable();
        var start = host.Clock.FrameCount;
        Play();
        playFrames = (int)(host.Clock.FrameCount - start);
        if (!battle.IsOpen || battle.handJoker.Count != JokerCount)
        {
            throw new InvalidOperationException("The measured play must leave the level open with its jokers held.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [IterationSetup]
    public void ResetTable()
    {
        var battle = BattleManager.Instance;
        var run = GamePropertyDataManager.Instance;
        run.gameMainData.score = 0;
        run.SetPlayHandNum(4 - run.GetPlayHandNum(), false);
        AnimManager.Instance.ClearSectorComData();
        battle.handCard.Clear();
        battle.checkeCard.Clear();
        CardManager.Instance.InitCardData(run.GetRandomSeed(SeedDefine.shuffle));
        foreach (var id in Hand)
        {
            var card = CardManager.Instance.cardDatas.First(c => c.card.Id == id);
            card.ResetData();
            battle.GetCardToHand(card, true).Forget();
        }

        host.StepFrames(3);
        foreach (var id in Played)
        {
            battle.handCard.First(view => view.cardData.card.Id == id).SelectByOutside();
        }
    }

    [Benchmark(Baseline = true)]
    public void EmptyFramesOfOnePlay() => host.StepFrames(playFrames);

    [Benchmark]
    public void Play()
    {
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        BattleManager.Instance.OutHandRun(static () => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick)).Forget();
        RunUntilUnlocked();
    }

    private void RunUntilUnlocked()
    {
        host.Step();
        while (BattleManager.Instance.DisableClickCount > 0)
        {
            host.Step();
        }
    }
}
