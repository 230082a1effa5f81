using System.Numerics;

namespace Engine.Raylib;

/// <summary>Whether quads show their texture at less than one screen pixel per texture pixel, where mipmaps keep thin lines whole.</summary>
internal static class TextureScale
{
    // A hair below one pixel per texel still counts as full size: layout rounding must not trigger mipmaps.
    private const float Tolerance = 0.99f;

    /// <summary>True when any quad of the run is drawn smaller than its part of the texture along either of its edges.</summary>
    public static bool IsDrawnSmaller(ReadOnlySpan<UIVertex> vertices, int firstQuad, int quadCount, int textureWidth, int textureHeight)
    {
        var texels = new Vector2(textureWidth, textureHeight);
        for (var q = firstQuad; q < firstQuad + quadCount; q++)
        {
            var v = vertices.Slice(q * 4, 4);
            if (EdgeShrinks(v[0], v[1], texels) || EdgeShrinks(v[1], v[2], texels))
            {
                return true;
            }
        }

        return false;
    }

    private static bool EdgeShrinks(in UIVertex from, in UIVertex to, Vector2 texels)
    {
        var onScreen = (to.Position - from.Position).LengthSquared();
        var inTexture = ((to.Uv - from.Uv) * texels).LengthSquared();
        return inTexture > 0 && onScreen < inTexture * Tolerance * Tolerance;
    }
}
