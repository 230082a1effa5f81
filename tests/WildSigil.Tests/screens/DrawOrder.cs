using System.Numerics;
using Engine;

namespace WildSigil.Tests.Screens;

/// <summary>What the last headless frame drew over a part of a screen, read from the host's drawing order.</summary>
internal static class DrawOrder
{
    /// <summary>Overlaps thinner than this (layout rounding, touching edges) do not count.</summary>
    private const float Slack = 1;

    /// <summary>The screen rectangle of a transform (the UI canvas is drawn without a camera: world is screen).</summary>
    public static Rect ScreenRect(RectTransform transform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        transform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Graphics drawn after every graphic of the target that overlap its rectangle and draw something, leaving out the
    /// target's own parts; <paramref name="counts"/> says which of them matter.
    /// </summary>
    public static List<string> DrawnOver(HeadlessHost host, RectTransform target, Func<Graphic, bool> counts)
    {
        var drawn = host.DrawList.Graphics;
        var last = -1;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (IsUnder(drawn[i].Transform, target))
            {
                last = i;
            }
        }

        Assert.True(last >= 0, $"{target.SceneObject.Name} was not drawn in the last frame.");
        var area = ScreenRect(target);
        var over = new List<string>();
        for (var i = last + 1; i < drawn.Count; i++)
        {
            var graphic = drawn[i];
            if (!IsUnder(graphic.Transform, target) && DrawsSomething(graphic) && counts(graphic) && Overlap(area, ScreenRect(graphic.Transform)))
            {
                over.Add(PathOf(graphic.Transform));
            }
        }

        return over;
    }

    /// <summary>Whether a graphic is part of a card view (its picture, layers, texts and buttons).</summary>
    public static bool IsPartOfCard(Graphic graphic) => graphic.SceneObject.GetComponentInParent<BaseCardItem>() is not null;

    /// <summary>The index of a graphic in the last frame's drawing order, or -1.</summary>
    public static int IndexOf(HeadlessHost host, RectTransform part)
    {
        var drawn = host.DrawList.Graphics;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Transform == part)
            {
                return i;
            }
        }

        return -1;
    }

    public static string PathOf(RectTransform transform)
    {
        var path = transform.SceneObject.Name;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            path = t.SceneObject.Name + "/" + path;
        }

        return path;
    }

    private static bool IsUnder(RectTransform transform, RectTransform ancestor)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool DrawsSomething(Graphic graphic) =>
        graphic.Color.A > 0 && graphic is not TextLabel { Text.Length: 0 };

    /// <summary>Whether two screen rectangles share more than a sliver.</summary>
    public static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > Slack;
}
