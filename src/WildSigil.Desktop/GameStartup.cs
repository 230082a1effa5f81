namespace WildSigil.Desktop;

/// <summary>
/// Puts the game's start-up sequence on the boot object and answers its two outcomes: the first screen's line for the
/// start-up benchmark and the window tests (written past the log switch, as the first frame's line is), or a failed
/// step's message on the console and in the window.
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
        return startup;
    }
}
