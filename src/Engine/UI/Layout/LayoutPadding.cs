namespace Engine;

/// <summary>Space a layout keeps free inside its rectangle, in canvas units; negative values let children reach past the edge.</summary>
public readonly record struct LayoutPadding(int Left, int Right, int Top, int Bottom)
{
    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;

    /// <summary>The padding before the children along an axis: left, or top.</summary>
    public int Start(RectAxis axis) => axis == RectAxis.Horizontal ? Left : Top;

    public int Total(RectAxis axis) => axis == RectAxis.Horizontal ? Horizontal : Vertical;
}
