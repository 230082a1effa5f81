using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The resizable desktop window. The portrait canvas keeps its aspect: it is scaled to fit the window and
/// centred, and the rest of the window shows bars. Drawing between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> is in viewport pixels with the origin at the bottom-left, as the engine's screen is.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly int aspectWidth;
    private readonly int aspectHeight;
    private bool disposed;

    private RaylibWindow(int aspectWidth, int aspectHeight)
    {
        this.aspectWidth = aspectWidth;
        this.aspectHeight = aspectHeight;
    }

    /// <summary>The canvas's part of the window, in window pixels from the top-left corner.</summary>
    public PixelRect Viewport { get; private set; }

    /// <summary>The viewport's lower-left corner in window pixels from the bottom (as the graphics device counts).</summary>
    public (int X, int Y) GlViewportOrigin { get; private set; }

    /// <summary>Whether the back buffer was asked for with several samples a pixel (see <see cref="WindowFlags"/>).</summary>
    internal bool Multisampled { get; private init; }

    private static RlColor BarColor { get; } = new(0, 0, 0, 255);

    public bool ShouldClose => RL.WindowShouldClose();

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when no window can be made.</summary>
    public static RaylibWindow Open(string title, int aspectWidth, int aspectHeight, int preferredHeight)
    {
        if (!DisplayEnvironment.IsAvailable())
        {
            throw new WindowUnavailableException(DisplayEnvironment.MissingMessage);
        }

        var probe = X11Probe.Probe(Environment.GetEnvironmentVariable("DISPLAY"));
        if (probe.Problem is { } reason)
        {
            throw new WindowUnavailableException(reason);
        }

        RaylibLog.Install();
        RL.SetConfigFlags(WindowFlags(probe.SoftwareRenderer));
        // Made at its size and centred on its monitor by raylib, the window needs no move or resize once mapped.
        var initial = WindowSizing.Initial(preferredHeight, aspectWidth, aspectHeight, probe.ScreenWidth, probe.ScreenHeight);
        RL.InitWindow(initial.Width, initial.Height, title);
        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException("The window could not be opened: " + (RaylibLog.FatalMessage ?? "the graphics device did not start") + ".");
        }

        // Escape is the game's back key, not a way out of the program.
        RL.SetExitKey(KeyboardKey.Null);
        var minimum = WindowSizing.Minimum(preferredHeight, aspectWidth, aspectHeight);
        RL.SetWindowMinSize(minimum.Width, minimum.Height);
        var window = new RaylibWindow(aspectWidth, aspectHeight) { Multisampled = !probe.SoftwareRenderer };
        window.FitToMonitor(preferredHeight, initial);
        return window;
    }

    /// <summary>
    /// Resizable, with tilted card edges smoothed by 4× multisampling, except where the GL renders in software and
    /// would pay for it on every pixel of every frame.
    /// </summary>
    internal static ConfigFlags WindowFlags(bool softwareRenderer) =>
        ConfigFlags.ResizableWindow | (softwareRenderer ? 0 : ConfigFlags.Msaa4xHint);

    public void SetTargetFrameRate(int framesPerSecond) => RL.SetTargetFPS(Math.Max(framesPerSecond, 0));

    public void BeginFrame()
    {
        var renderWidth = RL.GetRenderWidth();
        var renderHeight = RL.GetRenderHeight();
        Viewport = Letterbox.Fit(renderWidth, renderHeight, aspectWidth, aspectHeight);
        RL.BeginDrawing();
        RL.ClearBackground(BarColor);
        Rlgl.DrawRenderBatchActive();
        GlViewportOrigin = (Viewport.X, renderHeight - Viewport.Y - Viewport.Height);
        ApplyCanvasViewport();
    }

    /// <summary>Draws go to the canvas area again, in viewport pixels from the bottom-left (after drawing into a render target).</summary>
    internal void ApplyCanvasViewport()
    {
        Rlgl.Viewport(GlViewportOrigin.X, GlViewportOrigin.Y, Viewport.Width, Viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Viewport.Width, 0, Viewport.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public static void EndFrame() => RL.EndDrawing();

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        RL.CloseWindow();
    }

    /// <summary>Resizes and centres the window when its monitor wants another size than the X screen did (a screen of several monitors).</summary>
    private void FitToMonitor(int preferredHeight, PixelSize opened)
    {
        var monitor = RL.GetCurrentMonitor();
        var monitorWidth = RL.GetMonitorWidth(monitor);
        var monitorHeight = RL.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }

        var size = WindowSizing.Initial(preferredHeight, aspectWidth, aspectHeight, monitorWidth, monitorHeight);
        if (size == opened)
        {
            return;
        }

        RL.SetWindowSize(size.Width, size.Height);
        var position = RL.GetMonitorPosition(monitor);
        RL.SetWindowPosition((int)position.X + ((monitorWidth - size.Width) / 2), (int)position.Y + ((monitorHeight - size.Height) / 2));
    }
}
