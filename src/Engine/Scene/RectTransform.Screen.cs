using System.Numerics;

namespace Engine;

/// <summary>Screen points (pixels, origin bottom-left) against the rectangle, seen through a camera (null: the screen itself).</summary>
public sealed partial class RectTransform
{
    /// <summary>Where the screen point's line of sight meets the rectangle's plane, in world space; false when it runs along the plane.</summary>
    public bool ScreenPointToWorldPoint(Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var origin = Camera.ScreenToWorld(camera, new Vector3(screenPoint, 0));
        var normal = Vector3.Transform(Vector3.UnitZ, Rotation);
        var facing = normal.Z;
        if (MathF.Abs(facing) < 1e-6f)
        {
            worldPoint = default;
            return false;
        }

        var distance = Vector3.Dot(Position - origin, normal) / facing;
        worldPoint = origin + (Vector3.UnitZ * distance);
        return true;
    }

    /// <summary>The screen point on the rectangle's plane in this transform's own space.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPoint(screenPoint, camera, out var world))
        {
            localPoint = default;
            return false;
        }

        var local = InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPoint(screenPoint, camera, out var local) && Rect.Contains(local);

    /// <summary>This transform's world position as a screen point.</summary>
    public Vector2 ToScreenPoint(Camera? camera)
    {
        var screen = Camera.WorldToScreen(camera, Position);
        return new Vector2(screen.X, screen.Y);
    }
}
