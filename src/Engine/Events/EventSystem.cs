using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the mouse (pointer 0, left button) into pointer events each frame, right after the input poll, taking each
/// press and release of the frame in order at the position it happened: press to the nearest handler up from the
/// object hit; release to the pressed object; click only when released over the pressed object; a drag starts once the
/// pointer moved <see cref="DragThreshold"/> pixels from the press and its events go to the object that took it; drop
/// to the handler under the pointer at release; enter and exit follow the hovered objects; a turn of the wheel goes to
/// the nearest scroll handler under the pointer. Once a drag runs on another object than the pressed one, the click is
/// off, but the pressed object keeps the press and gets its release when the button goes up.
/// Hit tests walk the graphics in the reverse of the last frame's drawing order, with their current rectangles, so an
/// object made this frame can be hit from the next frame on.
/// </summary>
public sealed class EventSystem
{
    private const double DoubleClickSeconds = 0.3;

    private readonly Host host;
    private readonly PointerEventData mouse = new();
    private readonly List<RaycastResult> hits = [];
    private readonly List<SceneObject> enterChain = [];
    private bool hasPosition;

    internal EventSystem(Host host) => this.host = host;

    /// <summary>The running host's event system.</summary>
    public static EventSystem? Current => Host.Current?.EventSystem;

    /// <summary>Pixels the pointer must move from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The data of a pointer (0: the mouse), or null for a pointer that does not exist.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointerId == 0 ? mouse : null;

    /// <summary>Every graphic hit at a screen point, front to back (reverse drawing order of the last frame).</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        var drawn = host.DrawList.Graphics;
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var graphic = drawn[i];
            if (GraphicHitTest.Hit(graphic, screenPosition, out var world, out var camera))
            {
                results.Add(new RaycastResult(graphic, world, screenPosition, i, camera));
            }
        }
    }

    internal void Process()
    {
        var input = host.Input;
        mouse.ScrollDelta = new Vector2(0, input.MouseWheel);
        foreach (var e in input.ButtonEvents)
        {
            if (e.Button != MouseButton.Left)
            {
                continue;
            }

            // Each press and release where it happened, the pointer's way there first: two quick clicks stay two clicks.
            var at = MovePointer(e.Position);
            if (e.Down && !mouse.IsPressed)
            {
                Press(at);
            }
            else if (!e.Down && mouse.IsPressed)
            {
                Release(at);
            }
        }

        var over = MovePointer(input.MousePosition);
        if (input.MouseWheel != 0)
        {
            EventDispatch.SendUpward(over, PointerEventKind.Scroll, mouse);
        }
    }

    /// <summary>The pointer to a position: what it is over, the enter and exit events, and a drag's step while pressed.</summary>
    private SceneObject? MovePointer(Vector2 position)
    {
        mouse.Delta = hasPosition ? position - mouse.Position : Vector2.Zero;
        mouse.Position = position;
        hasPosition = true;
        hits.Clear();
        RaycastAll(position, hits);
        mouse.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        var over = mouse.PointerCurrentRaycast.Target;
        HandleEnterAndExit(over);
        if (mouse.IsPressed)
        {
            Drag();
        }

        return over;
    }

    private void Press(SceneObject? over)
    {
        mouse.Button = MouseButton.Left;
        mouse.IsPressed = true;
        mouse.EligibleForClick = true;
        mouse.Delta = Vector2.Zero;
        mouse.Dragging = false;
        mouse.UseDragThreshold = true;
        mouse.PressPosition = mouse.Position;
        mouse.PointerPressRaycast = mouse.PointerCurrentRaycast;
        mouse.PressEventCamera = mouse.PointerCurrentRaycast.Camera;
        var pressed = EventDispatch.SendUpward(over, PointerEventKind.Down, mouse);
        if (pressed == null)
        {
            pressed = EventDispatch.FindHandler(over, PointerEventKind.Click);
        }

        var now = host.Clock.RealtimeSinceStartup;
        mouse.ClickCount = pressed != null && ReferenceEquals(pressed, mouse.PointerPress) && now - mouse.ClickTime < DoubleClickSeconds ? mouse.ClickCount + 1 : 1;
        mouse.ClickTime = now;
        mouse.PointerPress = pressed;
        mouse.RawPointerPress = over;
        mouse.PointerDrag = EventDispatch.FindHandler(over, PointerEventKind.Drag);
    }

    private void Release(SceneObject? over)
    {
        mouse.IsPressed = false;
        EventDispatch.Send(mouse.PointerPress, PointerEventKind.Up, mouse);
        var clickHandler = EventDispatch.FindHandler(over, PointerEventKind.Click);
        if (mouse.PointerPress is { } pressed && ReferenceEquals(pressed, clickHandler) && mouse.EligibleForClick)
        {
            EventDispatch.Send(pressed, PointerEventKind.Click, mouse);
        }

        if (mouse.PointerDrag != null && mouse.Dragging)
        {
            EventDispatch.SendUpward(over, PointerEventKind.Drop, mouse);
        }

        mouse.EligibleForClick = false;
        mouse.PointerPress = null;
        mouse.RawPointerPress = null;
        if (mouse.PointerDrag != null && mouse.Dragging)
        {
            EventDispatch.Send(mouse.PointerDrag, PointerEventKind.EndDrag, mouse);
        }

        mouse.Dragging = false;
        mouse.PointerDrag = null;
    }

    private void Drag()
    {
        if (!mouse.IsPointerMoving || mouse.PointerDrag == null)
        {
            return;
        }

        if (!mouse.Dragging && ShouldStartDrag())
        {
            EventDispatch.Send(mouse.PointerDrag, PointerEventKind.BeginDrag, mouse);
            mouse.Dragging = true;
        }

        if (!mouse.Dragging)
        {
            return;
        }

        if (!ReferenceEquals(mouse.PointerPress, mouse.PointerDrag))
        {
            mouse.RawPointerPress = null;
            mouse.EligibleForClick = false;
        }

        EventDispatch.Send(mouse.PointerDrag, PointerEventKind.Drag, mouse);
    }

    private bool ShouldStartDrag() =>
        !mouse.UseDragThreshold || (mouse.PressPosition - mouse.Position).LengthSquared() >= DragThreshold * DragThreshold;

    /// <summary>Exit to the objects the pointer left, innermost first; enter to those it came over, innermost first.</summary>
    private void HandleEnterAndExit(SceneObject? target)
    {
        mouse.EnterEventCamera = mouse.PointerCurrentRaycast.Camera;
        if (target == null || mouse.PointerEnter == null)
        {
            for (var i = 0; i < mouse.Hovered.Count; i++)
            {
                EventDispatch.Send(mouse.Hovered[i], PointerEventKind.Exit, mouse);
            }

            mouse.Hovered.Clear();
            if (target == null)
            {
                mouse.PointerEnter = null;
                return;
            }
        }

        if (ReferenceEquals(mouse.PointerEnter, target) && mouse.Hovered.Count > 0)
        {
            return;
        }

        var common = CommonAncestor(mouse.PointerEnter, target);
        if (mouse.PointerEnter is { } previous && previous != null)
        {
            for (var t = previous.Transform; t != null && !ReferenceEquals(t, common); t = t.Parent)
            {
                EventDispatch.Send(t.SceneObject, PointerEventKind.Exit, mouse);
                mouse.Hovered.Remove(t.SceneObject);
            }
        }

        mouse.PointerEnter = target;
        enterChain.Clear();
        for (var t = target.Transform; t != null && !ReferenceEquals(t, common); t = t.Parent)
        {
            enterChain.Add(t.SceneObject);
        }

        foreach (var obj in enterChain)
        {
            EventDispatch.Send(obj, PointerEventKind.Enter, mouse);
            mouse.Hovered.Add(obj);
        }
    }

    private static RectTransform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null)
        {
            return null;
        }

        for (var x = a.Transform; x != null; x = x.Parent)
        {
            if (b.Transform.IsChildOf(x))
            {
                return x;
            }
        }

        return null;
    }
}
