using System.Numerics;

namespace Engine;

/// <summary>A graphic under a screen point: its object, where it was hit and its place in the drawing order (higher is in front).</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Vector3 WorldPosition, Vector2 ScreenPosition, int Depth, Camera? Camera)
{
    public SceneObject? Target => Graphic is { } g && g != null ? g.SceneObject : null;

    public bool IsValid => Target != null;
}
