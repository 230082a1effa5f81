/*
 * Tests whether a screen point lands on one graphic. Hit goes from state and canvas through
 * rectangle, clip, facing and groups to the graphic's own IsRaycastLocationValid, and stops at the
 * first failure. Nothing is kept between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>Whether the pointer hits a graphic: a live raycast target whose rectangle holds the point, inside its masks, not under a group that lets the pointer through.</summary>
internal static class GraphicHitTest
{
    public static bool Hit(Graphic graphic, Vector2 screenPoint, out Vector3 world, out Camera? camera)
    {
        world = default;
        camera = null;
        if (graphic == null || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
        {
            return false;
        }

        var canvas = graphic.Canvas;
        if (canvas == null)
        {
            return false;
        }

        // Set before the geometric tests, so a false result can still leave camera filled in; go
        // by the return value.
        camera = canvas.RootCanvas.WorldCamera;
        var t = graphic.RectTransform;
        if (!t.ScreenPointToWorldPoint(screenPoint, camera, out world))
        {
            return false;
        }

        var local = t.InverseTransformPoint(world);
        if (!t.Rect.Contains(new Vector2(local.X, local.Y)))
        {
            return false;
        }

        if (UISystem.InheritedClip(t, camera) is { } clip && !clip.Contains(screenPoint))
        {
            return false;
        }

        if (IsReversedAndIgnored(graphic, canvas) || !GroupsBlockRaycasts(t))
        {
            return false;
        }

        return graphic.IsRaycastLocationValid(screenPoint, camera);
    }

    private static bool IsReversedAndIgnored(Graphic graphic, Canvas canvas)
    {
        var raycaster = canvas.GetComponent<GraphicRaycaster>();
        // Unrotated, the forward axis has Z = 1 and passes; a half turn about Y gives -1 and is
        // ignored. Without an enabled raycaster on the canvas, facing doesn't matter.
        return raycaster is { Enabled: true, IgnoreReversedGraphics: true } && Vector3.Transform(Vector3.UnitZ, graphic.Transform.Rotation).Z <= 0;
    }

    private static bool GroupsBlockRaycasts(RectTransform from)
    {
        // Climbs from the graphic's own object to the root; a blocking group nearer the graphic
        // doesn't override a letting-through one above.
        for (var t = from; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, BlocksRaycasts: false })
            {
                return false;
            }
        }

        return true;
    }
}
