using System.Numerics;

/// <summary>Placement the tutorial's templates use beside the screen kit: rectangles anchored at a point of their parent.</summary>
internal static class GuideTemplateParts
{
    /// <summary>Anchors the rectangle at one point of its parent (0 to 1 on each axis) with that pivot, place and size.</summary>
    public static RectTransform Pin(this RectTransform t, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        t.AnchorMin = anchor;
        t.AnchorMax = anchor;
        t.Pivot = pivot;
        t.SizeDelta = size;
        t.AnchoredPosition = position;
        return t;
    }
}
