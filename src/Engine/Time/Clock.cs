namespace Engine;

/// <summary>Frame time of one host: scaled and unscaled deltas and totals, kept in double.</summary>
public sealed class Clock(ITimeSource source)
{
    /// <summary>A hitch longer than this is not passed on whole to scaled animations and waits.</summary>
    public const double MaxDeltaTime = 1.0 / 3.0;

    /// <summary>A wait due within this many seconds of now counts as over, so summed frame times do not cost a frame.</summary>
    internal const double WaitTolerance = 1e-9;

    private double timeScale = 1;
    private double lastFrameRealTime = source.Now;

    public ITimeSource Source { get; } = source;

    public double TimeScale
    {
        get => timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            timeScale = value;
        }
    }

    public double DeltaTime { get; private set; }

    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start as of the current frame's beginning.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, read at the moment of the call.</summary>
    public double RealtimeSinceStartup => Source.Now;

    public long FrameCount { get; private set; }

    internal void BeginFrame()
    {
        var now = Source.Now;
        UnscaledDeltaTime = Math.Max(now - lastFrameRealTime, 0);
        lastFrameRealTime = now;
        DeltaTime = Math.Min(UnscaledDeltaTime, MaxDeltaTime) * timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
