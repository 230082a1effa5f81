using System.Numerics;

namespace Game.UI.Core;

/// <summary>The lines from a widget's corners to the screen border.</summary>
public static partial class UIAnimationHelper
{
    /// <summary>
    /// For each of the four edges of a widget (corners in world space), the line through that edge's two corners on
    /// the screen extended to the nearest of its two screen borders; none without a camera.
    /// </summary>
    public static LineInfo[]? CalculateTweenLines(Camera? uiCurrentCamera, Vector3 bottom_left_world, Vector3 top_left_world, Vector3 top_right_world, Vector3 bottom_right_world, float lineWidth)
    {
        if (uiCurrentCamera == null)
        {
            return null;
        }

        var bottomLeft = ToScreen(uiCurrentCamera, bottom_left_world);
        var topLeft = ToScreen(uiCurrentCamera, top_left_world);
        var topRight = ToScreen(uiCurrentCamera, top_right_world);
        var bottomRight = ToScreen(uiCurrentCamera, bottom_right_world);
        float w = Screen.Width;
        float h = Screen.Height;
        (Vector2 A, Vector2 B) top = (new(0, h), new(w, h));
        (Vector2 A, Vector2 B) right = (new(w, h), new(w, 0));
        (Vector2 A, Vector2 B) bottom = (new(0, 0), new(w, 0));
        (Vector2 A, Vector2 B) left = (new(0, h), new(0, 0));
        return
        [
            Line(uiCurrentCamera, topLeft, bottomLeft, top, left, topLeft, bottom_left_world, lineWidth),
            Line(uiCurrentCamera, topRight, topLeft, top, right, topRight, top_left_world, lineWidth),
            Line(uiCurrentCamera, bottomRight, topRight, right, bottom, bottomRight, top_right_world, lineWidth),
            Line(uiCurrentCamera, bottomLeft, bottomRight, bottom, left, bottomLeft, bottom_right_world, lineWidth),
        ];
    }

    private static LineInfo Line(Camera camera, Vector2 from, Vector2 to, (Vector2 A, Vector2 B) border1, (Vector2 A, Vector2 B) border2, Vector2 nearTo, Vector3 widgetCorner, float width)
    {
        var valid = CalculateNearestIntersection(from, to, border1.A, border1.B, border2.A, border2.B, out var hit, nearTo);
        return new LineInfo
        {
            isValid = valid,
            point1_widget_world = widgetCorner,
            point2_edge_world = camera.ScreenToWorldPoint(new Vector3(hit, 0)),
            width = width,
            edgeType = GetEdgePointType(hit),
        };
    }

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>One line from a widget corner to the screen border.</summary>
    public struct LineInfo
    {
        public bool isValid;
        public Vector3 point1_widget_world;
        public Vector3 point2_edge_world;
        public float width;

        /// <summary>0 none, 1 top, 2 bottom, 3 left, 4 right.</summary>
        public int edgeType;

        /// <summary>The edge point pushed outward along the line by half the width's slant, so a thick line covers the border.</summary>
        public readonly Vector3 CalculateBetterEdgePoint_world()
        {
            var d = point2_edge_world - point1_widget_world;
            var extra = edgeType switch
            {
                3 or 4 => d.X == 0 ? 0 : width / 2 * MathF.Abs(d.Y / d.X),
                1 or 2 => d.Y == 0 ? 0 : width / 2 * MathF.Abs(d.X / d.Y),
                _ => 0,
            };
            var length = d.Length();
            var direction = length > 0.00001f ? d / length : Vector3.Zero;
            return point2_edge_world + (direction * extra);
        }
    }
}
