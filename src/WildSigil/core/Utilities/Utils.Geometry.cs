using Game;
using System.Numerics;

public partial class Utils
{
    private const float SamePointDistance = 0.00001f;

    /// <summary>Scratch space of the screen-overlap tests, which are therefore not re-entrant.</summary>
    public static Rect tempRect1;

    /// <summary>Scratch space of the screen-overlap tests, which are therefore not re-entrant.</summary>
    public static Rect tempRect2;

    static Utils() => StaticState.Join(ResetStatics);

    /// <summary>True strictly inside the rectangle (0, 0)-(width, height).</summary>
    public static bool CheckInView(float x, float y, float width, float height) => x > 0 && x < width && y > 0 && y < height;

    /// <summary>
    /// The point itself when inside the rectangle; otherwise where the line from the rectangle's centre through it
    /// leaves the rectangle. A point straight above or below the centre takes a horizontal offset of 0.01.
    /// </summary>
    public static Vector2 CalculateIntersectionBetter(float x, float y, float width, float height)
    {
        if (CheckInView(x, y, width, height))
        {
            return new Vector2(x, y);
        }

        var cx = width / 2f;
        var cy = height / 2f;
        var dx = x - cx;
        if (dx == 0)
        {
            dx = 0.01f;
        }

        var dy = y - cy;
        var slope = dy / dx;
        var edgeX = dx > 0 ? width : 0f;
        var yAtEdge = cy + (slope * (edgeX - cx));
        if (yAtEdge >= 0 && yAtEdge <= height)
        {
            return new Vector2(edgeX, yAtEdge);
        }

        var edgeY = dy > 0 ? height : 0f;
        return new Vector2(cx + ((edgeY - cy) / slope), edgeY);
    }

    /// <summary>Even-odd test over the polygon's edges; false for an empty polygon.</summary>
    public static bool IsPointInPolygon(Vector2 point, IReadOnlyList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    public static Vector3 GetBetweenPointInPercentage(Vector3 start, Vector3 end, float percent) =>
        Vector3.Distance(start, end) < SamePointDistance ? start : start + ((end - start) * percent);

    public static Vector3 GetBetweenPointInLength(Vector3 start, Vector3 end, float distance) =>
        Vector3.Distance(start, end) < SamePointDistance ? start : start + (Vector3.Normalize(end - start) * distance);

    /// <summary>(cos, sin) of the angle in degrees.</summary>
    public static Vector2 RotationOfVectors(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>Degrees (0 to 180) between me's forward axis and the flat direction from me to the target; 0 when undefined.</summary>
    public static float CheckTargetDirForMe(RectTransform target, RectTransform me)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(me);
        var forward = Vector3.Transform(Vector3.UnitZ, me.Rotation);
        var direction = target.Position - me.Position;
        direction.Y = 0;
        var lengths = forward.Length() * direction.Length();
        if (lengths == 0)
        {
            return 0;
        }

        var cos = Math.Clamp(Vector3.Dot(forward, direction) / lengths, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    public static Vector3 ConvertWorldToLocal(Vector3 worldPosition, RectTransform targetRectTransform)
    {
        ArgumentNullException.ThrowIfNull(targetRectTransform);
        return targetRectTransform.InverseTransformPoint(worldPosition);
    }

    public static Vector3 ConvertLocalToWorld(Vector3 localPosition, RectTransform targetRectTransform)
    {
        ArgumentNullException.ThrowIfNull(targetRectTransform);
        return targetRectTransform.TransformPoint(localPosition);
    }

    /// <summary>The main camera's world point for a screen point at depth z.</summary>
    public static Vector3 PointVec2ToVec3(Vector2 vec2, float z) => Camera.ScreenToWorld(Camera.Main, new Vector3(vec2, z));

    /// <summary>Whether the two rectangles share some area (touching edges do not count).</summary>
    public static bool RectOverlaps(Rect rect1, Rect rect2) =>
        rect2.XMax > rect1.XMin && rect2.XMin < rect1.XMax && rect2.YMax > rect1.YMin && rect2.YMin < rect1.YMax;

    /// <summary>Whether two screen elements overlap on screen, each centred at the screen point of its position.</summary>
    public static bool RectOverlaps(RectTransform rectTransform1, RectTransform rectTransform2, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(rectTransform1);
        ArgumentNullException.ThrowIfNull(rectTransform2);
        tempRect1 = PlacedOnScreen(rectTransform1.Position, rectTransform1.Rect.Size, camera);
        tempRect2 = PlacedOnScreen(rectTransform2.Position, rectTransform2.Rect.Size, camera);
        return RectOverlaps(tempRect1, tempRect2);
    }

    /// <summary>The same test for two rectangles, each centred at the screen point of its own position.</summary>
    public static bool RectOverlaps(Rect rect1, Rect rect2, Camera? camera)
    {
        tempRect1 = PlacedOnScreen(new Vector3(rect1.X, rect1.Y, 0), rect1.Size, camera);
        tempRect2 = PlacedOnScreen(new Vector3(rect2.X, rect2.Y, 0), rect2.Size, camera);
        return RectOverlaps(tempRect1, tempRect2);
    }

    /// <summary>A rectangle of that size centred at the world point's screen position, measured from the screen centre.</summary>
    private static Rect PlacedOnScreen(Vector3 world, Vector2 size, Camera? camera)
    {
        var screen = Camera.WorldToScreen(camera, world);
        var centre = new Vector2(screen.X - (Screen.Width / 2f), screen.Y - (Screen.Height / 2f));
        return new Rect(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
    }

    private static void ResetStatics()
    {
        tempRect1 = default;
        tempRect2 = default;
    }
}
