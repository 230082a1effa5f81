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

    /// <summary>Rows: children run along x and wrap downward; the result is the height they take.</summary>
    private float Rows(IReadOnlyList<RectTransform> children) => Wrap(children, alongX: true);

    /// <summary>Columns: children run down and wrap to the right; the result is the width they take.</summary>
    private float Columns(IReadOnlyList<RectTransform> children) => Wrap(children, alongX: false);

    /// <summary>
    /// Children one after the other along the axis, starting a new line across it when one would pass the far padding;
    /// the size across is the last child's far edge plus the closing padding.
    /// </summary>
    private float Wrap(IReadOnlyList<RectTransform> children, bool alongX)
    {
        float along = alongX ? padding.Left : padding.Top;
        float across = alongX ? padding.Top : padding.Left;
        var lineThickness = 0f;
        var room = alongX ? Transform.Rect.Width - padding.Right : Transform.Rect.Height - padding.Bottom;
        foreach (var child in children)
        {
            var size = child.SizeDelta;
            var (length, thickness) = alongX ? (size.X, size.Y) : (size.Y, size.X);
            if (along + length > room)
            {
                along = alongX ? padding.Left : padding.Top;
                across += lineThickness + spacing;
                lineThickness = 0;
            }

            var rect = child.Rect;
            var (x, y) = alongX ? (along, across) : (across, along);
            Place(child, x + (rect.Width / 2), -y - (rect.Height / 2));
            lineThickness = Math.Max(lineThickness, thickness);
            along += length + spacing;
        }

        if (children.Count == 0)
        {
            return 0;
        }

        var last = children[^1];
        return alongX
            ? MathF.Abs(last.AnchoredPosition.Y) + (last.Rect.Height / 2) + padding.Bottom
            : MathF.Abs(last.AnchoredPosition.X) + (last.Rect.Width / 2) + padding.Right;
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
