using System.Numerics;
using Engine;

namespace WildSigil.Tests;

/// <summary>The mouse and keys of a headless host, reported as the window backend would and stepped a frame at a time.</summary>
internal static class HeadlessInput
{
    /// <summary>The middle of the default 1080 × 1920 screen.</summary>
    public static readonly Vector2 ScreenCentre = new(540, 960);

    /// <summary>Moves the mouse there, presses and releases the left button, one frame each.</summary>
    public static void ClickAt(this HeadlessHost host, Vector2 screenPosition)
    {
        host.Input.ReportMousePosition(screenPosition);
        host.Step();
        host.Input.ReportMouseButton(MouseButton.Left, true);
        host.Step();
        host.Input.ReportMouseButton(MouseButton.Left, false);
        host.Step();
    }

    /// <summary>Presses and releases the left button at the point before one frame, as a quick click or a tap gives them.</summary>
    public static void QuickClickAt(this HeadlessHost host, Vector2 screenPosition)
    {
        host.Input.ReportMousePosition(screenPosition);
        host.Input.ReportMouseButton(MouseButton.Left, true);
        host.Input.ReportMouseButton(MouseButton.Left, false);
        host.Step();
    }

    /// <summary>Moves the mouse without pressing, then one frame.</summary>
    public static void MoveTo(this HeadlessHost host, Vector2 screenPosition)
    {
        host.Input.ReportMousePosition(screenPosition);
        host.Step();
    }

    public static void PressButton(this HeadlessHost host, bool down)
    {
        host.Input.ReportMouseButton(MouseButton.Left, down);
        host.Step();
    }

    /// <summary>A key goes down and up before one frame.</summary>
    public static void QuickTapKey(this HeadlessHost host, KeyCode key)
    {
        host.Input.ReportKey(key, true);
        host.Input.ReportKey(key, false);
        host.Step();
    }

    /// <summary>A key held down for the frames (its repeats reported each frame), then up.</summary>
    public static void HoldKey(this HeadlessHost host, KeyCode key, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Input.ReportKey(key, true);
            host.Step();
        }

        host.Input.ReportKey(key, false);
        host.Step();
    }

    /// <summary>A key goes down for one frame and up in the next.</summary>
    public static void TapKey(this HeadlessHost host, KeyCode key)
    {
        host.Input.ReportKey(key, true);
        host.Step();
        host.Input.ReportKey(key, false);
        host.Step();
    }
}
