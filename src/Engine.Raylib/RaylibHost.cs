using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The frame loop in the desktop window: real time from a stopwatch, keys and the mouse (pointer 0) from raylib's
/// window, every press and release between two frames in order, the screen is the letterboxed canvas area, and each
/// frame's draw list is drawn by <see cref="Renderer"/>.
/// </summary>
public sealed class RaylibHost : Host
{
    private static readonly (Engine.MouseButton Engine, Raylib_cs.MouseButton Raylib)[] Buttons =
    [
        (Engine.MouseButton.Left, Raylib_cs.MouseButton.Left),
        (Engine.MouseButton.Right, Raylib_cs.MouseButton.Right),
        (Engine.MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    private readonly RaylibWindow window;
    private readonly WindowInputQueue inputEvents = new();
    private bool inputHooked;
    private int appliedFrameRate = int.MinValue;

    public RaylibHost(RaylibWindow window, RaylibRenderer renderer, IAudioBackend audio)
        : base(new StopwatchTimeSource())
    {
        this.window = window;
        Renderer = renderer;
        RenderBackend = renderer;
        Audio = audio;
    }

    public RaylibRenderer Renderer { get; }

    /// <summary>Raised once, right after the first frame has been presented.</summary>
    public event Action? FirstFrameDrawn;

    /// <summary>Switches to another audio backend, as when the sound device is opened once the first frame is on screen.</summary>
    public void UseAudio(IAudioBackend audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        Audio = audio;
    }

    /// <summary>
    /// From now on every press and release between two frames reaches the input, through the window library's events
    /// instead of a state read once a frame. Some milliseconds of reading raylib's library file: worth calling once the
    /// first picture is up. Returns the line to log, a warning when the events cannot be had.
    /// </summary>
    public (LogLevel Level, string Message) TakeInputEvents()
    {
        inputHooked = inputHooked || GlfwInputHooks.Install(inputEvents);
        return inputHooked
            ? (LogLevel.Info, "Input: the window's mouse and key events are taken as they come.")
            : (LogLevel.Warning, "Input: raylib's window library could not be reached, so a click or key press shorter than a frame may be missed.");
    }

    /// <summary>Runs frames until the window is closed or raylib reported a fatal error.</summary>
    public void Run()
    {
        var drawn = false;
        while (!window.ShouldClose && RaylibLog.FatalMessage is null && !QuitRequested)
        {
            ApplyTargetFrameRate();
            window.BeginFrame();
            RunFrame();
            RaylibWindow.EndFrame();
            if (!drawn)
            {
                drawn = true;
                FirstFrameDrawn?.Invoke();
            }
        }
    }

    /// <summary>The scale of the first root canvas, for shaders that work in canvas units.</summary>
    public float RootCanvasScale()
    {
        // Indexed: the renderer asks every frame, and an enumerator over the list interface would be allocated each time.
        var roots = Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].GetComponentInChildren<Canvas>() is { IsRootCanvas: true } canvas)
            {
                return canvas.ScaleFactor;
            }
        }

        return 1;
    }

    protected override void PollInput()
    {
        ReportFocus(RL.IsWindowFocused());
        var viewport = window.Viewport;
        if (viewport.Width > 0 && viewport.Height > 0 && (viewport.Width != Screen.Width || viewport.Height != Screen.Height))
        {
            Screen.SetSize(viewport.Width, viewport.Height);
        }

        if (inputHooked)
        {
            inputEvents.ReportTo(Input, viewport);
        }

        // The mouse is pointer 0: window pixels from the top-left become screen pixels from the canvas's bottom-left.
        Input.ReportMousePosition(Letterbox.ToScreen(viewport, RL.GetMousePosition()));
        if (!inputHooked)
        {
            PollKeysAndButtons();
        }

        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
        {
            Input.ReportTypedCharacter(codepoint);
        }

        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0)
        {
            Input.ReportMouseWheel(wheel);
        }
    }

    /// <summary>Without the window library's events: the keys and buttons as they are now, once a frame.</summary>
    private void PollKeysAndButtons()
    {
        foreach (var (key, raylibKey) in KeyMap.All)
        {
            Input.ReportKey(key, RL.IsKeyDown(raylibKey));
        }

        foreach (var (button, raylibButton) in Buttons)
        {
            Input.ReportMouseButton(button, RL.IsMouseButtonDown(raylibButton));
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
