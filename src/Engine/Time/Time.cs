/*
 * Looks up the current host's Clock on each access and caches nothing, so a change of Host.Current
 * shows at once.
 */
namespace Engine;

/// <summary>The running host's clock, for code that has no host at hand.</summary>
public static class Time
{
    private static Clock Clock => Host.Current?.Clock ?? throw new InvalidOperationException("No host is running.");

    public static double DeltaTime => Clock.DeltaTime;

    public static double UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static double ScaledTime => Clock.Time;

    public static double UnscaledTime => Clock.UnscaledTime;

    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static long FrameCount => Clock.FrameCount;

    public static double TimeScale
    {
        get => Clock.TimeScale;
        // Takes effect at the next BeginFrame, as the current DeltaTime is already computed; a
        // negative scale throws.
        set => Clock.TimeScale = value;
    }
}
