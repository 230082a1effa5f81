using Engine;
using WildSigil.Tests.Screens;

namespace WildSigil.Tests.Tutorial;

/// <summary>Whether the last frame drew something a player can see of an object: a graphic of it or below it, on screen.</summary>
internal static class DrawnOnScreen
{
    public static bool Shows(SceneObject? target)
    {
        if (target == null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var list = Host.Current!.DrawList;
        var screen = new Rect(0, 0, list.ScreenWidth, list.ScreenHeight);
        return list.Graphics.Any(graphic => graphic is Image or TextLabel or RawImage
            && graphic.Color.A > 0
            && graphic.Transform.IsChildOf(target.Transform)
            && Overlaps(DrawOrder.ScreenRect(graphic.Transform), screen));
    }

    public static bool Overlaps(Rect a, Rect b) =>
        a.Width > 0.5f && a.Height > 0.5f && a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
