using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The window library's mouse and key events as they come, between two frames: each button press and release with the
/// pointer's place at that moment, each key press and release, in order. A frame hands them all to the engine's input,
/// so a press and its release that fall between two frames (a quick click, a tap, a short key press) both arrive.
/// </summary>
internal sealed class WindowInputQueue
{
    // The window library's actions; a held key's repeats are no new press.
    private const int Release = 0;
    private const int Press = 1;

    private readonly List<Change> changes = new(16);
    private Vector2 cursor;

    private enum Source
    {
        Button,
        Key,
    }

    /// <summary>The pointer moved to a window point (pixels from the top-left).</summary>
    public void CursorMoved(double x, double y) => cursor = new Vector2((float)x, (float)y);

    /// <summary>A mouse button (0 left, 1 right, 2 middle) was pressed or released where the pointer is.</summary>
    public void ButtonChanged(int button, int action)
    {
        if (button is >= 0 and <= (int)MouseButton.Middle && action is Press or Release)
        {
            changes.Add(new Change(Source.Button, button, action == Press, cursor));
        }
    }

    /// <summary>A key (the window library's key code, which raylib's keys share) was pressed or released.</summary>
    public void KeyChanged(int key, int action)
    {
        if (action is Press or Release && KeyMap.FromRaylib(key) is var engineKey and not KeyCode.None)
        {
            changes.Add(new Change(Source.Key, (int)engineKey, action == Press, default));
        }
    }

    /// <summary>Reports every change since the last call to the engine's input, in order, and forgets them.</summary>
    public void ReportTo(InputState input, PixelRect viewport)
    {
        foreach (var change in changes)
        {
            if (change.Source == Source.Key)
            {
                input.ReportKey((KeyCode)change.Code, change.Down);
                continue;
            }

            input.ReportMousePosition(Letterbox.ToScreen(viewport, change.At));
            input.ReportMouseButton((MouseButton)change.Code, change.Down);
        }

        changes.Clear();
    }

    private readonly record struct Change(Source Source, int Code, bool Down, Vector2 At);
}
