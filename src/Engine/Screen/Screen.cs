namespace Engine;

/// <summary>The running host's screen, for code that has no host at hand.</summary>
public static class Screen
{
    private static ScreenInfo Info => Host.Current?.Screen ?? throw new InvalidOperationException("No host is running.");

    public static int Width => Info.Width;

    public static int Height => Info.Height;

    public static Rect SafeArea => Info.SafeArea;
}
