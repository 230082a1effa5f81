namespace Engine;

/// <summary>Places a child along one axis of its parent, measured from the parent's left (or top) edge.</summary>
internal static class EdgePlacement
{
    /// <summary>Anchors the child to the left (or top) edge of its parent, its leading edge that far in, with that size.</summary>
    public static void Place(RectTransform child, RectAxis axis, float offset, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var position = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == RectAxis.Horizontal)
        {
            anchorMin.X = anchorMax.X = 0;
            sizeDelta.X = size;
            position.X = offset + (size * pivot.X);
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1;
            sizeDelta.Y = size;
            position.Y = -offset - (size * (1 - pivot.Y));
        }

        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = position;
    }
}
