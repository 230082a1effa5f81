namespace Engine;

/// <summary>
/// Puts its children one after another along one axis, <see cref="Spacing"/> apart. Per axis, a controlled child gets
/// its preferred size (its layout group's or its text's); an uncontrolled one keeps its size. Force-expand spreads the
/// free space: along the axis over the children's slots, across it by giving controlled children the whole inner size.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Lays the children out from the last to the first.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>The axis the children follow one another along.</summary>
    protected abstract RectAxis MainAxis { get; }

    protected internal override void CalculateLayout(RectAxis axis)
    {
        var children = LayoutChildren;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var size = ChildSize(children[i], axis);
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
        }

        if (axis == MainAxis && children.Count > 1)
        {
            total += Spacing * (children.Count - 1);
        }

        SetPreferredSize(axis, total + Padding.Total(axis));
    }

    protected internal override void ArrangeChildren(RectAxis axis)
    {
        if (axis == MainAxis)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private void ArrangeAlong(RectAxis axis)
    {
        var children = LayoutChildren;
        if (children.Count == 0)
        {
            return;
        }

        var content = Spacing * (children.Count - 1);
        for (var i = 0; i < children.Count; i++)
        {
            content += ChildSize(children[i], axis);
        }

        var free = InnerSize(axis) - content;
        var slotExtra = Expands(axis) && free > 0 ? free / children.Count : 0;
        var position = Padding.Start(axis) + (slotExtra > 0 ? 0 : free * AlignmentFraction(axis));
        for (var n = 0; n < children.Count; n++)
        {
            var child = children[ReverseArrangement ? children.Count - 1 - n : n];
            var size = ChildSize(child, axis);
            var slot = size + slotExtra;
            if (Controls(axis))
            {
                PlaceChild(child, axis, position, slot);
            }
            else
            {
                PlaceChild(child, axis, position + ((slot - size) * AlignmentFraction(axis)), size);
            }

            position += slot + Spacing;
        }
    }

    private void ArrangeAcross(RectAxis axis)
    {
        var inner = InnerSize(axis);
        var children = LayoutChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = Controls(axis) && Expands(axis) ? inner : ChildSize(child, axis);
            PlaceChild(child, axis, Padding.Start(axis) + ((inner - size) * AlignmentFraction(axis)), size);
        }
    }

    private float ChildSize(RectTransform child, RectAxis axis) =>
        Controls(axis) ? UILayout.GetPreferredSize(child, axis) : AxisOf(child.Size, axis);

    private bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;

    private bool Expands(RectAxis axis) => axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
}
