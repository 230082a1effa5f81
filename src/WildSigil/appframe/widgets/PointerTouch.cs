using System.Numerics;

namespace General;

/// <summary>The phases of a touch.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One touch on the screen: its finger, phase, position, movement and taps. On the desktop the mouse is finger 0.</summary>
public readonly record struct PointerTouch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition, int tapCount)
{
    /// <summary>The touches of this frame: the left mouse button while held and in the frame it is released.</summary>
    public static int touchCount => Input.GetMouseButton(MouseButton.Left) || Input.GetMouseButtonUp(MouseButton.Left) ? 1 : 0;

    public static PointerTouch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(index, 0);
        var pointer = EventSystem.Current?.GetPointer(0);
        var delta = pointer?.Delta ?? Vector2.Zero;
        var phase = Input.GetMouseButtonDown(MouseButton.Left) ? TouchPhase.Began
            : Input.GetMouseButtonUp(MouseButton.Left) ? TouchPhase.Ended
            : delta.LengthSquared() > 0 ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new PointerTouch(0, phase, Input.MousePosition, delta, 1);
    }
}
