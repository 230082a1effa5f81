using System.Numerics;

namespace Engine;

/// <summary>
/// Where the cells of a recycling view lie: lines of <paramref name="CellsPerLine"/> same-sized cells that follow one
/// another along the scroll axis, measured from the content's upper-left corner inside the padding.
/// </summary>
internal readonly record struct CellLines(RectAxis Axis, int CellsPerLine, Vector2 ItemSize, Vector2 Spacing, LayoutPadding Padding, int ItemCount)
{
    public int LineCount => (ItemCount + CellsPerLine - 1) / CellsPerLine;

    /// <summary>The content's length along the scroll axis.</summary>
    public float ContentLength
    {
        get
        {
            var lines = LineCount;
            var length = lines > 0 ? (lines * AxisOf(ItemSize, Axis)) + ((lines - 1) * AxisOf(Spacing, Axis)) : 0;
            return length + Padding.Total(Axis);
        }
    }

    /// <summary>Gives the item its cell's place and size.</summary>
    public void Place(RectTransform item, int index)
    {
        var across = Axis == RectAxis.Horizontal ? RectAxis.Vertical : RectAxis.Horizontal;
        EdgePlacement.Place(item, Axis, Padding.Start(Axis) + (index / CellsPerLine * Stride(Axis)), AxisOf(ItemSize, Axis));
        EdgePlacement.Place(item, across, Padding.Start(across) + (index % CellsPerLine * Stride(across)), AxisOf(ItemSize, across));
    }

    /// <summary>
    /// The indices from <paramref name="first"/> up to <paramref name="endIndex"/> (exclusive) whose lines overlap the span
    /// from start to end along the scroll axis (distances from the content's leading edge); gaps between lines do not count.
    /// </summary>
    public void Overlapping(float start, float end, out int first, out int endIndex)
    {
        var stride = Stride(Axis);
        var firstLine = 0;
        var lastLine = LineCount - 1;
        if (stride > 0)
        {
            var padding = Padding.Start(Axis);
            firstLine = (int)MathF.Floor((start - padding) / stride);
            if (start - padding - (firstLine * stride) >= AxisOf(ItemSize, Axis))
            {
                firstLine++;
            }

            lastLine = Math.Min(lastLine, (int)MathF.Ceiling((end - padding) / stride) - 1);
        }

        first = Math.Max(0, firstLine) * CellsPerLine;
        endIndex = Math.Max(first, Math.Min((lastLine + 1) * CellsPerLine, ItemCount));
    }

    /// <summary>How far from the content's leading edge the view must start for the index's line to sit in its middle, within the content.</summary>
    public float CentringOffset(int index, float viewLength)
    {
        var range = ContentLength - viewLength;
        if (range <= 0 || ItemCount == 0)
        {
            return 0;
        }

        var line = Math.Clamp(index, 0, ItemCount - 1) / CellsPerLine;
        var centre = Padding.Start(Axis) + (line * Stride(Axis)) + (AxisOf(ItemSize, Axis) / 2);
        return Math.Clamp(centre - (viewLength / 2), 0, range);
    }

    private float Stride(RectAxis axis) => AxisOf(ItemSize, axis) + AxisOf(Spacing, axis);

    private static float AxisOf(Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;
}
