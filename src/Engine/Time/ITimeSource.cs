namespace Engine;

/// <summary>Where real time comes from: a stopwatch in the window, a manual counter in tests.</summary>
public interface ITimeSource
{
    /// <summary>Seconds of real time since the source started.</summary>
    double Now { get; }
}

public sealed class StopwatchTimeSource : ITimeSource
{
    private readonly long start = System.Diagnostics.Stopwatch.GetTimestamp();

    public double Now => System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
}

public sealed class ManualTimeSource : ITimeSource
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
