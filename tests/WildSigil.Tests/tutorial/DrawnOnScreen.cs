using System.Numerics;
using Engine;

namespace WildSigil.Tests.Tutorial;

/// <summary>Whether the last frame drew something a player can see of an object: a graphic of it or below it, on screen.</summary>
internal static class DrawnOnScreen
{
    public static bool Shows(SceneObject? target)
    {
        if (target is null || target == null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var list = Host.Current!.DrawList;
        var screen = new Rect(0, 0, list.ScreenWidth, list.ScreenHeight);
        return list.Graphics.Any(graphic => graphic is Image or TextLabel or RawImage
            && graphic.Color.A > 0
            && graphic.Transform.IsChildOf(target.Transform)
            && Overlaps(ScreenRect(graphic.Transform), screen));
    }

    /// <summary>The rectangle's screen bounds; an empty one when it is scaled away or has no size.</summary>
    public static Rect ScreenRect(RectTransform t)
    {
        var r = t.Rect;
        Span<Vector2> corners = [r.Min, new(r.XMin, r.YMax), r.Max, new(r.XMax, r.YMin)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var world = t.TransformPoint(new Vector3(corner, 0));
            var point = Camera.WorldToScreen(Camera.Main, world);
            min = Vector2.Min(min, new Vector2(point.X, point.Y));
            max = Vector2.Max(max, new Vector2(point.X, point.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    public static bool Overlaps(Rect a, Rect b) =>
        a.Width > 0.5f && a.Height > 0.5f && a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
