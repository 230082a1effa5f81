using System.Numerics;

namespace Engine;

/// <summary>
/// The state of one pointer handed with every pointer event. Positions are screen pixels from the bottom-left corner.
/// <see cref="PointerPress"/> is the object that took the press, <see cref="PointerDrag"/> the one that takes the drag.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>0 for the mouse.</summary>
    public int PointerId { get; set; }

    public MouseButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>The front-most hit under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The hit under the pointer when it was pressed.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object under the pointer that received the enter event.</summary>
    public SceneObject? PointerEnter { get; set; }

    public SceneObject? PointerPress { get; set; }

    /// <summary>The object the press actually hit, handler or not.</summary>
    public SceneObject? RawPointerPress { get; set; }

    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether a release over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; set; }

    /// <summary>Real time of the last press, in seconds.</summary>
    public double ClickTime { get; set; }

    public Camera? PressEventCamera { get; set; }

    public Camera? EnterEventCamera { get; set; }

    /// <summary>Every object currently under the pointer that got an enter event, innermost first.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public bool IsPointerMoving => Delta.LengthSquared() > 0;

    public bool IsPressed { get; internal set; }
}
