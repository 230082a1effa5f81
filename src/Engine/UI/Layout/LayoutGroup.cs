using System.Numerics;

namespace Engine;

/// <summary>
/// Places and sizes the active direct children of its object. The layout step of every frame runs each axis in two
/// passes, the horizontal one first: bottom-up, every group works out the size it would like from its children
/// (<see cref="CalculateLayout"/>); then top-down, fitters size their objects and groups arrange their children
/// (<see cref="ArrangeChildren"/>). Arranged children are anchored at the group's upper-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    [NonCloned]
    private readonly List<RectTransform> layoutChildren = [];

    [NonCloned]
    private Vector2 preferredSize;

    public LayoutPadding Padding { get; set; }

    public Alignment ChildAlignment { get; set; }

    /// <summary>The size this group asked for at the last layout.</summary>
    public Vector2 PreferredSize => preferredSize;

    /// <summary>The children laid out this pass: the active direct children, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> LayoutChildren => layoutChildren;

    public float GetPreferredSize(RectAxis axis) => axis == RectAxis.Horizontal ? preferredSize.X : preferredSize.Y;

    /// <summary>Bottom-up pass: works out <see cref="PreferredSize"/> along the axis; the children's own layouts are already done.</summary>
    protected internal abstract void CalculateLayout(RectAxis axis);

    /// <summary>Top-down pass: places and sizes the children along the axis inside this group's current rectangle.</summary>
    protected internal abstract void ArrangeChildren(RectAxis axis);

    protected void SetPreferredSize(RectAxis axis, float size)
    {
        if (axis == RectAxis.Horizontal)
        {
            preferredSize.X = size;
        }
        else
        {
            preferredSize.Y = size;
        }
    }

    /// <summary>The group's size along an axis minus the padding.</summary>
    protected float InnerSize(RectAxis axis) => AxisOf(Transform.Size, axis) - Padding.Total(axis);

    /// <summary>0 at the start of the axis (left, top), 0.5 in the middle, 1 at the end, as the child alignment says.</summary>
    protected float AlignmentFraction(RectAxis axis)
    {
        var index = (int)ChildAlignment;
        return (axis == RectAxis.Horizontal ? index % 3 : index / 3) * 0.5f;
    }

    /// <summary>
    /// Anchors the child to the group's left (or top) edge along the axis, with its leading edge at
    /// <paramref name="offset"/> from that edge and the given size.
    /// </summary>
    protected static void PlaceChild(RectTransform child, RectAxis axis, float offset, float size) => EdgePlacement.Place(child, axis, offset, size);

    protected static float AxisOf(Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;

    /// <summary>Takes the children for this pass; run once before the horizontal pass.</summary>
    internal void CollectChildren()
    {
        layoutChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
            {
                layoutChildren.Add(children[i]);
            }
        }
    }
}
