namespace Engine;

/// <summary>
/// Gives its own rectangle the preferred size of what is on the object (a layout group, else a text), per axis,
/// keeping the anchors and the pivot's place: with the pivot at the top, a box grows downward with its content.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(RectAxis axis)
    {
        var mode = axis == RectAxis.Horizontal ? HorizontalFit : VerticalFit;
        if (mode == FitMode.PreferredSize)
        {
            Transform.SetSizeWithCurrentAnchors(axis, UILayout.GetPreferredSize(Transform, axis));
        }
    }
}
