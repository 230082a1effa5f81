using System.Numerics;

namespace General;

/// <summary>
/// Lays children of different sizes out in wrapping rows or columns, each child centred on its place, from the top-left
/// corner: x to the right, y downward. With <see cref="isAutoSize"/> the group takes the height (rows) or width
/// (columns) its children need. It runs on both passes of the layout step, and on <see cref="Calculate"/>.
/// </summary>
public sealed class GIrregularLayoutGroup : LayoutGroup
{
    public RectAxis createAxis = RectAxis.Horizontal;
    public RectAxis sortAxis = RectAxis.Horizontal;
    public LayoutPadding padding;
    public float spacing = 10;
    public bool isAutoSize = true;

    public RectTransform _rectTransform => Transform;

    public void Calculate()
    {
        var children = Transform.Children;
        var (resultAxis, size) = (createAxis, sortAxis) switch
        {
            (RectAxis.Horizontal, RectAxis.Horizontal) => (RectAxis.Vertical, Rows(children)),
            (RectAxis.Vertical, RectAxis.Vertical) => (RectAxis.Horizontal, Columns(children)),
            (RectAxis.Vertical, _) => (RectAxis.Horizontal, ColumnsByRow(children)),
            _ => (RectAxis.Vertical, Unsupported()),
        };
        if (isAutoSize)
        {
            Transform.SetSizeWithCurrentAnchors(resultAxis, size);
        }

        TemraDebug.Log("计算完毕");
    }

    protected override void CalculateLayout(RectAxis axis) => SetPreferredSize(axis, AxisOf(Transform.Size, axis));

    protected override void ArrangeChildren(RectAxis axis) => Calculate();

    private static float Unsupported()
    {
        TemraDebug.LogError("芜湖，暂不支持");
        return 0;
    }

    private static void Place(RectTransform child, float x, float y)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.Pivot = new Vector2(0.5f, 0.5f);
        child.AnchoredPosition = new Vector2(x, y);
    }

    private float Rows(IReadOnlyList<RectTransform> children)
    {
        float x = padding.Left;
        float y = padding.Top;
        var rowHeight = 0f;
        var width = Transform.Rect.Width;
        foreach (var child in children)
        {
            var size = child.SizeDelta;
            if (x + size.X > width - padding.Right)
            {
                x = padding.Left;
                y += rowHeight + spacing;
                rowHeight = 0;
            }

            var rect = child.Rect;
            Place(child, x + (rect.Width / 2), -y - (rect.Height / 2));
            rowHeight = Math.Max(rowHeight, size.Y);
            x += size.X + spacing;
        }

        return children.Count == 0 ? 0 : MathF.Abs(children[^1].AnchoredPosition.Y) + (children[^1].Rect.Height / 2) + padding.Bottom;
    }

    private float Columns(IReadOnlyList<RectTransform> children)
    {
        float x = padding.Left;
        float y = padding.Top;
        var columnWidth = 0f;
        var height = Transform.Rect.Height;
        foreach (var child in children)
        {
            var size = child.SizeDelta;
            if (y + size.Y > height - padding.Bottom)
            {
                y = padding.Top;
                x += columnWidth + spacing;
                columnWidth = 0;
            }

            var rect = child.Rect;
            Place(child, x + (rect.Width / 2), -y - (rect.Height / 2));
            columnWidth = Math.Max(columnWidth, size.X);
            y += size.Y + spacing;
        }

        return children.Count == 0 ? 0 : MathF.Abs(children[^1].AnchoredPosition.X) + (children[^1].Rect.Width / 2) + padding.Right;
    }

    /// <summary>Columns whose children line up with the rows of the first column: each child sits right of the child one column before.</summary>
    private float ColumnsByRow(IReadOnlyList<RectTransform> children)
    {
        float y = padding.Top;
        var perColumn = 0;
        var height = Transform.Rect.Height;
        var extent = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.SizeDelta;
            if (y + size.Y > height - padding.Bottom)
            {
                if (perColumn == 0)
                {
                    perColumn = i;
                }

                y = padding.Top;
            }

            var rect = child.Rect;
            var leftEdge = 0f;
            if (perColumn != 0)
            {
                var before = children[i - perColumn];
                leftEdge = before.AnchoredPosition.X + (before.Rect.Width / 2);
            }

            Place(child, spacing + leftEdge + (rect.Width / 2) + padding.Left, -y - (rect.Height / 2));
            y += size.Y + spacing;
            extent = Math.Max(extent, MathF.Abs(child.AnchoredPosition.X) + (rect.Width / 2) + padding.Right);
        }

        return extent;
    }
}
