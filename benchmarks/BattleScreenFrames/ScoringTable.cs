using Engine;
using Game;

namespace BattleScreenFrames;

/// <summary>
/// A level open on the battle screen with three jokers held and a full house of nines and fives in hand, over the
/// shipped tables and templates, with engine logging off as the game runs it. Each deal puts the same eight cards
/// back in hand with four hands left and no score, so every play scores the same way and leaves the level open.
/// </summary>
internal sealed class ScoringTable : IDisposable
{
    /// <summary>A level without a boss whose target one play does not reach.</summary>
    private const int Level = 1016;

    private static readonly string[] Jokers = ["j_plain", "j_suit_a", "j_shape_a"];
    private static readonly int[] Hand = [109, 209, 309, 105, 405, 202, 303, 404];
    private static readonly int[] Played = [109, 209, 309, 105, 405];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "wild-sigil-bench", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host = new();

    public ScoringTable()
    {
        var folders = UserFolders.Under(folder);
        UserStorage.Install(folders);
        AnalyticsSdk.Install(folders);
        Log.Sink = new RecordingLogSink();
        GameTemplates.RegisterAll();
        ConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
        Log.OutputEnabled = false;
        var battle = BattleManager.Instance;
        battle.StartBattleId(LevelOpenType.New, Level);
        RunUntilUnlocked();
        foreach (var key in Jokers)
        {
            var row = ConfigController.Instance.tbWildsigil.DataList.First(r => r.EventString == key);
            battle.GetJokerItem(JokerManager.GetJokerData(row.Id), true).Forget();
        }

        RunUntilUnlocked();
        host.StepFrames(30);
    }

    /// <summary>Two plays unmeasured, so the measured frames run jitted code.</summary>
    public void Warm()
    {
        var unmeasured = new FrameSamples();
        for (var i = 0; i < 2; i++)
        {
            Deal();
            Play(unmeasured);
        }
    }

    public void Deal()
    {
        var battle = BattleManager.Instance;
        var run = GamePropertyDataManager.Instance;
        run.gameMainData.score = 0;
        run.SetPlayHandNum(4 - run.GetPlayHandNum(), false);
        AnimManager.Instance.ClearSectorComData();
        battle.handCard.Clear();
        battle.checkeCard.Clear();
        foreach (var id in Hand)
        {
            var card = CardManager.Instance.cardDatas.First(c => c.card.Id == id);
            card.ResetData();
            battle.GetCardToHand(card, true).Forget();
        }

        host.StepFrames(60);
        foreach (var id in Played)
        {
            battle.handCard.First(view => view.cardData.card.Id == id).SelectByOutside();
        }

        host.StepFrames(30);
    }

    /// <summary>Presses play and samples every frame until the play, its scoring and the score count-up are done.</summary>
    public int Play(FrameSamples samples)
    {
        var before = samples.Count;
        var screen = BattleHelper.GetWindow()!;
        screen.playRountBtn.OnClick.Invoke();
        while (BattleManager.Instance.DisableClickCount > 0)
        {
            samples.Step(host);
        }

        for (var i = 0; i < 70; i++)
        {
            samples.Step(host);
        }

        if (!BattleManager.Instance.IsOpen || screen.ColorCurScoreTxt.Text == "0")
        {
            throw new InvalidOperationException("The measured play must score and leave the level open.");
        }

        return samples.Count - before;
    }

    /// <summary>The same number of frames with the table standing still.</summary>
    public void Idle(int frames, FrameSamples samples)
    {
        for (var i = 0; i < frames; i++)
        {
            samples.Step(host);
        }
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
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
