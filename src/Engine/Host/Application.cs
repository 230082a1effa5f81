namespace Engine;

/// <summary>The running game as a whole.</summary>
public static class Application
{
    /// <summary>Frames per second the running host aims for.</summary>
    public static int TargetFrameRate
    {
        get => Host.Current?.TargetFrameRate ?? 60;
        set
        {
            if (Host.Current is { } host)
            {
                host.TargetFrameRate = value;
            }
        }
    }

    /// <summary>Ends the game after the current frame with the exit code.</summary>
    public static void Quit(int exitCode = 0) => Host.Current?.RequestQuit(exitCode);
}
