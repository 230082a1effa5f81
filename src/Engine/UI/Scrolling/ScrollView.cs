using System.Numerics;

namespace Engine;

/// <summary>
/// Moves its content inside the viewport (its own rectangle unless set) by dragging and by the mouse wheel, on the
/// axes switched on, and keeps the content covering the viewport; content smaller than the viewport sits at its
/// upper-left corner. Let go while moving, the content glides on and slows down in real time.
/// The position is also a normalized position: 0 to 1 from the left and from the bottom. Its changes are reported
/// once per frame, in the layout step, after the layouts have sized the content.
/// The viewport needs a raycast target to be dragged and a <see cref="RectMask"/> to clip what lies outside.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1;
    private const float Tolerance = 0.001f;

    private readonly UIEvent<Vector2> onValueChanged = new();

    [NonCloned]
    private Vector2 dragStartPointer;

    [NonCloned]
    private Vector2 dragStartContent;

    [NonCloned]
    private Vector2 previousContentPosition;

    [NonCloned]
    private Vector2? reportedPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; null is this object's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.1f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    /// <summary>Speed of the content in its parent's units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The new normalized position, raised in the layout step of a frame in which it changed.</summary>
    public UIEvent<Vector2> OnValueChanged => onValueChanged;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge; 0 when it does not scroll sideways.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(RectAxis.Horizontal);
        set => SetNormalized(RectAxis.Horizontal, value);
    }

    /// <summary>0 shows the content's bottom, 1 its top; 1 when it does not scroll up and down.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(RectAxis.Vertical);
        set => SetNormalized(RectAxis.Vertical, value);
    }

    /// <summary>The rect the content is seen through: the viewport, else the scroll view's own.</summary>
    internal RectTransform ViewRect => Viewport != null ? Viewport : Transform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || Content == null || !IsActiveAndEnabled
            || !ViewRect.ScreenPointToLocalPoint(eventData.PressPosition, eventData.PressEventCamera, out dragStartPointer))
        {
            return;
        }

        dragStartContent = Content.AnchoredPosition;
        previousContentPosition = dragStartContent;
        Velocity = Vector2.Zero;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !ViewRect.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out var pointer))
        {
            return;
        }

        var delta = pointer - dragStartPointer;
        delta = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        Content.AnchoredPosition = dragStartContent + ToContentParent(delta);
        dragStartContent += ClampContent();
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        var notches = eventData.ScrollDelta.Y;
        if (Content == null || notches == 0 || !IsActiveAndEnabled)
        {
            return;
        }

        var delta = Vertical ? new Vector2(0, -notches) : Horizontal ? new Vector2(notches, 0) : Vector2.Zero;
        Content.AnchoredPosition += ToContentParent(delta * ScrollSensitivity);
        StopMovement();
        ClampContent();
    }

    /// <summary>Layout step: the content is pulled back inside, and a change of the normalized position is reported.</summary>
    internal void Settle()
    {
        if (Content == null)
        {
            return;
        }

        ClampContent();
        var position = NormalizedPosition;
        if (reportedPosition is not { } reported)
        {
            reportedPosition = position;
        }
        else if (position != reported)
        {
            reportedPosition = position;
            onValueChanged.Invoke(position);
        }
    }

    protected override void LateUpdate()
    {
        var dt = (float)Time.UnscaledDeltaTime;
        if (Content == null || dt <= 0)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, (position - previousContentPosition) / dt, MathF.Min(1, dt * 10));
        }
        else if (Inertia && Velocity != Vector2.Zero)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < StopSpeed)
            {
                Velocity = Vector2.Zero;
            }

            Content.AnchoredPosition = position + (Velocity * dt);
        }
        else
        {
            Velocity = Vector2.Zero;
        }

        previousContentPosition = Content.AnchoredPosition;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves the content back to cover the viewport on the scrolling axes; returns the move in the content parent's units.</summary>
    private Vector2 ClampContent()
    {
        var content = ContentBounds();
        var view = ViewRect.Rect;
        var offset = new Vector2(
            Horizontal ? ClampOffset(content.XMin, content.XMax, view.XMin, view.XMax, fromStart: true) : 0,
            Vertical ? ClampOffset(content.YMin, content.YMax, view.YMin, view.YMax, fromStart: false) : 0);
        if (offset == Vector2.Zero)
        {
            return Vector2.Zero;
        }

        Velocity = new Vector2(offset.X != 0 ? 0 : Velocity.X, offset.Y != 0 ? 0 : Velocity.Y);
        var move = ToContentParent(offset);
        Content!.AnchoredPosition += move;
        return move;
    }

    /// <summary>How far content spanning min to max must move to cover the view; smaller content goes to the left (or top) edge.</summary>
    private static float ClampOffset(float min, float max, float viewMin, float viewMax, bool fromStart)
    {
        float offset;
        if (max - min <= viewMax - viewMin)
        {
            offset = fromStart ? viewMin - min : viewMax - max;
        }
        else if (min > viewMin)
        {
            offset = viewMin - min;
        }
        else if (max < viewMax)
        {
            offset = viewMax - max;
        }
        else
        {
            offset = 0;
        }

        return MathF.Abs(offset) < Tolerance ? 0 : offset;
    }

    private float Normalized(RectAxis axis)
    {
        if (Content == null)
        {
            return axis == RectAxis.Horizontal ? 0 : 1;
        }

        var content = ContentBounds();
        var view = ViewRect.Rect;
        if (axis == RectAxis.Horizontal)
        {
            var range = content.Width - view.Width;
            return range <= Tolerance ? 0 : (view.XMin - content.XMin) / range;
        }

        var height = content.Height - view.Height;
        return height <= Tolerance ? 1 : (view.YMin - content.YMin) / height;
    }

    private void SetNormalized(RectAxis axis, float value)
    {
        if (Content == null)
        {
            return;
        }

        value = Math.Clamp(value, 0, 1);
        var content = ContentBounds();
        var view = ViewRect.Rect;
        var offset = axis == RectAxis.Horizontal
            ? new Vector2(view.XMin - (value * (content.Width - view.Width)) - content.XMin, 0)
            : new Vector2(0, view.YMin - (value * (content.Height - view.Height)) - content.YMin);
        if ((axis == RectAxis.Horizontal ? content.Width - view.Width : content.Height - view.Height) > Tolerance)
        {
            Content.AnchoredPosition += ToContentParent(offset);
        }
    }

    /// <summary>The content's rectangle seen in the viewport's space.</summary>
    private Rect ContentBounds() => Content!.RectIn(ViewRect);

    /// <summary>A move in the viewport's space as a move of the content's anchored position.</summary>
    private Vector2 ToContentParent(Vector2 viewDelta)
    {
        var parent = Content!.Parent;
        if (ReferenceEquals(parent, ViewRect))
        {
            return viewDelta;
        }

        var toParent = ViewRect.LocalToWorldMatrix * (parent == null ? Matrix4x4.Identity : parent.WorldToLocalMatrix);
        var moved = Vector3.TransformNormal(new Vector3(viewDelta, 0), toParent);
        return new Vector2(moved.X, moved.Y);
    }
}
