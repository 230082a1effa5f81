namespace WildSigil.Desktop;

/// <summary>
/// Puts the game's start-up sequence on the boot object and answers its two outcomes: the first screen's line for the
/// start-up benchmark, or a failed step's message on the console and in the window.
/// </summary>
internal sealed class GameStartup
{
    private GameStartup()
    {
    }

    public bool Failed { get; private set; }

    public static GameStartup Attach(BootScene boot, string logFile)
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
        AppInit.FirstScreenShown += () => Console.WriteLine(StartupClock.FirstScreenLine());
        return startup;
    }
}
