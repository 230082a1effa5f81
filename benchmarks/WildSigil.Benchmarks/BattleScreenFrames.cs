namespace WildSigil.Benchmarks;

/// <summary>
/// Per-frame CPU time and managed allocation of the battle screen at 60 frames a second of game time: every frame of
/// scoring played hands (the pick-up, the pop-ups, the count-up and the counter pops, the played row cleared), beside
/// as many frames of the same table standing idle, measured in the same run. Three jokers are held, and engine
/// logging is off as in the game. Two plays run first, unmeasured, so the measured frames run jitted code.
/// </summary>
internal static class BattleScreenFrames
{
    private static readonly string[] Jokers = ["j_plain", "j_suit_a", "j_shape_a"];

    /// <summary>Frames after the lock is free in which the last count-up still runs.</summary>
    private const int CountUpFrames = 70;

    public static void Run(int plays)
    {
        using var table = new PlayTable(Jokers, timeScale: 1, engineLogging: false);
        var scoring = new FrameSamples();
        var idle = new FrameSamples();
        for (var i = 0; i < plays + 2; i++)
        {
            var measured = i >= 2;
            table.Deal(settleFrames: 60);
            table.Host.StepFrames(30);
            var frames = Play(table, measured ? scoring : new FrameSamples());
            for (var f = 0; f < frames; f++)
            {
                (measured ? idle : new FrameSamples()).Step(table.Host);
            }
        }

        Console.WriteLine(idle.Summary("idle battle screen (floor)"));
        Console.WriteLine(scoring.Summary("battle screen while scoring"));
    }

    /// <summary>Presses play and samples every frame until the play, its scoring and the score count-up are done.</summary>
    private static int Play(PlayTable table, FrameSamples samples)
    {
        var before = samples.Count;
        var screen = BattleHelper.GetWindow()!;
        screen.playRountBtn.OnClick.Invoke();
        while (BattleManager.Instance.DisableClickCount > 0)
        {
            samples.Step(table.Host);
        }

        for (var i = 0; i < CountUpFrames; i++)
        {
            samples.Step(table.Host);
        }

        if (!BattleManager.Instance.IsOpen || screen.ColorCurScoreTxt.Text == "0")
        {
            throw new InvalidOperationException("The measured play must score and leave the level open.");
        }

        return samples.Count - before;
    }
}
