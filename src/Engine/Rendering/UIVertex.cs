using System.Numerics;

namespace Engine;

/// <summary>A corner of a drawn quad: screen position in pixels (origin bottom-left, y up), texture coordinate (origin top-left) and tint.</summary>
public struct UIVertex(Vector2 position, Vector2 uv, Color color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}
