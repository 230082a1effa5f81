namespace WildSigil.Desktop;

/// <summary>
/// Puts the game's start-up sequence on the boot object and answers its two outcomes: the first screen's line for the
/// start-up benchmark and the window tests (written past the log switch, as the first frame's line is), or a failed
/// step's message on the console and in the window. Each tutorial step that opens for its tap writes a line for the
/// window tests the same way.
/// </summary>
internal sealed class GameStartup
{
    private GameStartup()
    {
    }

    public bool Failed { get; private set; }

    public static GameStartup Attach(BootScene boot, string logFile, Action<string> writeLine)
    {
        var startup = new GameStartup();
        boot.Boot.AddComponent<AppInit>().softLoadingObj = boot.LoadingPicture;
        AppInit.StartupFailed += (step, error) =>
        {
            startup.Failed = true;
            var message = "Wild Sigil could not start: " + step + ": " + error.Message;
            Console.Error.WriteLine(message + " (details in " + logFile + ")");
            StartupFailureNotice.Show(message + "\n\nThe error log is " + logFile);
        };
        AppInit.FirstScreenShown += () => writeLine(StartupClock.FirstScreenLine());
        Panel_Guide.StepReady += (step, at) => writeLine(GuideStepLine(step, at));
        return startup;
    }

    /// <summary>The line the window tests wait for before they tap a tutorial step's target.</summary>
    private static string GuideStepLine(int step, System.Numerics.Vector2? at) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Guide step {step} ready")
        + (at is { } p ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $" at canvas {p.X:0},{p.Y:0}") : string.Empty);
}
