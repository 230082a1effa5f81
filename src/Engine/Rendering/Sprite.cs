using System.Numerics;

namespace Engine;

/// <summary>
/// A part of a texture. <see cref="PixelRect"/> is in texture pixels with the origin at the image's top-left corner
/// (as the image is stored); <see cref="Border"/> is the nine-slice border in pixels (left, bottom, right, top);
/// <see cref="Pivot"/> is normalised, (0.5, 0.5) the centre.
/// </summary>
public sealed class Sprite(string name, Texture texture, Rect pixelRect, Vector4 border = default, Vector2? pivot = null)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    public Rect PixelRect { get; } = pixelRect;

    public Vector4 Border { get; } = border;

    public Vector2 Pivot { get; } = pivot ?? new Vector2(0.5f, 0.5f);

    public float Width => PixelRect.Width;

    public float Height => PixelRect.Height;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>A sprite over a whole texture.</summary>
    public static Sprite FromTexture(Texture texture) => new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));

    /// <summary>Texture coordinates of a point of the sprite given in sprite pixels from its lower-left corner; UV (0, 0) is the texture's top-left.</summary>
    public Vector2 UvAt(float x, float y) =>
        new((PixelRect.X + x) / Texture.Width, (PixelRect.Y + PixelRect.Height - y) / Texture.Height);

    public override string ToString() => Name;
}
