using System.Numerics;
using Engine;

namespace Tools;

public static class CanvasPin
{
    /// <summary>Places a rectangle by its top-left corner in canvas pixels, y downwards.</summary>
    public static void Pin(RectTransform transform, float x, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.AnchorMin = new Vector2(0, 1);
        transform.AnchorMax = new Vector2(0, 1);
        transform.Pivot = new Vector2(0, 1);
        transform.SizeDelta = new Vector2(width, height);
        transform.AnchoredPosition = new Vector2(x, -y);
    }
}
