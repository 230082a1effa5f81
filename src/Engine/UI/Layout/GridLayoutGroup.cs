using System.Numerics;

namespace Engine;

/// <summary>
/// Cells of one size in rows, filled from the upper left, row by row; every child takes the cell size. The block of
/// cells sits in the group as the child alignment says.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int ColumnCount { get; set; }

    protected internal override void CalculateLayout(RectAxis axis)
    {
        if (axis == RectAxis.Horizontal)
        {
            SetPreferredSize(axis, ColumnCount > 0 ? Extent(ColumnCount, CellSize.X, Spacing.X) + Padding.Horizontal : Transform.Size.X);
            return;
        }

        SetPreferredSize(axis, Extent(Rows(Columns()), CellSize.Y, Spacing.Y) + Padding.Vertical);
    }

    protected internal override void ArrangeChildren(RectAxis axis)
    {
        var children = LayoutChildren;
        if (children.Count == 0)
        {
            return;
        }

        var columns = Columns();
        var cell = AxisOf(CellSize, axis);
        var spacing = AxisOf(Spacing, axis);
        var lines = axis == RectAxis.Horizontal ? Math.Min(columns, children.Count) : Rows(columns);
        var start = Padding.Start(axis) + ((InnerSize(axis) - Extent(lines, cell, spacing)) * AlignmentFraction(axis));
        for (var i = 0; i < children.Count; i++)
        {
            var line = axis == RectAxis.Horizontal ? i % columns : i / columns;
            PlaceChild(children[i], axis, start + (line * (cell + spacing)), cell);
        }
    }

    private int Columns()
    {
        if (ColumnCount > 0)
        {
            return ColumnCount;
        }

        var stride = CellSize.X + Spacing.X;
        return stride <= 0 ? 1 : Math.Max(1, (int)((InnerSize(RectAxis.Horizontal) + Spacing.X) / stride));
    }

    private int Rows(int columns) => (LayoutChildren.Count + columns - 1) / columns;

    private static float Extent(int count, float cell, float spacing) => count <= 0 ? 0 : (count * cell) + ((count - 1) * spacing);
}
