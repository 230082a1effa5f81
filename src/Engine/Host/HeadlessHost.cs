namespace Engine;

/// <summary>The frame loop without a window: a manual clock that tests step frame by frame.</summary>
public sealed class HeadlessHost : Host
{
    private readonly ManualTimeSource time;

    public HeadlessHost()
        : this(new ManualTimeSource())
    {
    }

    private HeadlessHost(ManualTimeSource time)
        : base(time) => this.time = time;

    /// <summary>Length of one frame at the target frame rate (1/60 s when the rate is unlimited).</summary>
    public double FrameSeconds => TargetFrameRate > 0 ? 1.0 / TargetFrameRate : 1.0 / 60;

    /// <summary>
    /// Advances real time by one frame (or the given seconds) and runs that frame. Scaled time takes at most
    /// <see cref="Clock.MaxDeltaTime"/> of a long step, as after a hitch; use <see cref="RunFor"/> for long spans.
    /// </summary>
    public void Step(double? seconds = null)
    {
        time.Advance(seconds ?? FrameSeconds);
        RunFrame();
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames of the target length until that much real time has passed.</summary>
    public void RunFor(double seconds)
    {
        var end = time.Now + seconds - 1e-9;
        while (time.Now < end)
        {
            Step(Math.Min(FrameSeconds, Math.Max(end - time.Now, 1e-6)));
        }
    }

    /// <summary>Stands for the window gaining or losing the focus (the application going to or returning from the background).</summary>
    public void SetFocus(bool focused) => ReportFocus(focused);

    /// <summary>Steps until the condition holds; false when it still fails after the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }
}
