using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The frame loop in the desktop window: real time from a stopwatch, keys from raylib, one drawn frame per loop.</summary>
public sealed class RaylibHost : Host
{
    private readonly RaylibWindow window;
    private int appliedFrameRate = int.MinValue;

    public RaylibHost(RaylibWindow window)
        : base(new StopwatchTimeSource()) => this.window = window;

    public RaylibWindow Window => window;

    /// <summary>Raised every frame after the frame's own drawing, before the frame is presented.</summary>
    public event Action? Drawing;

    /// <summary>Raised once, right after the first frame has been presented.</summary>
    public event Action? FirstFrameDrawn;

    /// <summary>Runs frames until the window is closed or raylib reported a fatal error.</summary>
    public void Run()
    {
        var drawn = false;
        while (!window.ShouldClose && RaylibLog.FatalMessage is null)
        {
            ApplyTargetFrameRate();
            window.BeginFrame();
            RunFrame();
            Drawing?.Invoke();
            RaylibWindow.EndFrame();
            if (!drawn)
            {
                drawn = true;
                FirstFrameDrawn?.Invoke();
            }
        }
    }

    protected override void PollInput()
    {
        foreach (var (key, raylibKey) in KeyMap.All)
        {
            Input.ReportKey(key, RL.IsKeyDown(raylibKey));
        }
    }

    private void ApplyTargetFrameRate()
    {
        if (TargetFrameRate == appliedFrameRate)
        {
            return;
        }

        appliedFrameRate = TargetFrameRate;
        window.SetTargetFrameRate(appliedFrameRate);
    }
}
