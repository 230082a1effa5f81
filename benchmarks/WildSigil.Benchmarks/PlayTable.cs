using Engine;

namespace WildSigil.Benchmarks;

/// <summary>
/// A level open on the battle screen over the shipped tables and templates, with the given jokers held and a full
/// house of nines and fives in hand. Each deal puts the same eight cards back in hand with four hands left and no
/// score and selects the full house, so every play scores the same way and leaves the level open.
/// </summary>
internal sealed class PlayTable : IDisposable
{
    /// <summary>A level without a boss whose target one play does not reach.</summary>
    private const int Level = 1016;

    private static readonly int[] Hand = [109, 209, 309, 105, 405, 202, 303, 404];
    private static readonly int[] Played = [109, 209, 309, 105, 405];

    private readonly BenchmarkGame game = new();

    /// <param name="jokers">Behaviour keys of the jokers to hold.</param>
    /// <param name="timeScale">The game speed; a huge one ends every animation wait in the next frame.</param>
    /// <param name="engineLogging">False switches engine logging off, as the game's start-up does.</param>
    public PlayTable(IEnumerable<string> jokers, double timeScale, bool engineLogging)
    {
        Log.OutputEnabled = engineLogging;
        Host.Clock.TimeScale = timeScale;
        var battle = BattleManager.Instance;
        battle.StartBattleId(LevelOpenType.New, Level);
        RunUntilUnlocked();
        foreach (var key in jokers)
        {
            var row = ConfigController.Instance.tbWildsigil.DataList.First(r => r.EventString == key);
            battle.GetJokerItem(JokerManager.GetJokerData(row.Id), true).Forget();
        }

        RunUntilUnlocked();
        Host.StepFrames(5);
    }

    public HeadlessHost Host => game.Host;

    /// <summary>The same hand again, dealt and given the frames to settle, with the full house selected.</summary>
    public void Deal(int settleFrames)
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

        Host.StepFrames(settleFrames);
        foreach (var id in Played)
        {
            battle.handCard.First(view => view.cardData.card.Id == id).SelectByOutside();
        }
    }

    /// <summary>Steps at least one frame, then on until the input lock is free.</summary>
    public void RunUntilUnlocked()
    {
        Host.Step();
        while (BattleManager.Instance.DisableClickCount > 0)
        {
            Host.Step();
        }
    }

    public void Dispose() => game.Dispose();
}
