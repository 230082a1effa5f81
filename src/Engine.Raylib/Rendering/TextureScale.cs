using System.Numerics;

namespace Engine.Raylib;

/// <summary>Whether quads show their texture at less than one screen pixel per texture pixel, where mipmaps keep thin lines whole.</summary>
internal static class TextureScale
{
    // A hair below one pixel per texel still counts as full size: layout rounding must not trigger mipmaps.
    private const float Tolerance = 0.99f;

    // A coarser level shown up to this much enlarged stands in for the finer one: a card popping up a little in a small
    // window keeps the level it was first uploaded with rather than bringing the whole picture back.
    private const float CoarseLevelStretch = 1.25f;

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

    /// <summary>
    /// How many of the finest mipmap levels the run can do without. Like the device, which picks a quad's level by
    /// the direction its texture is squeezed most, each quad counts with its smaller edge scale (screen pixels per
    /// texture pixel): a slice stretched one way still samples the coarse levels. The run's largest such scale at a
    /// half or less spares level 0, at a quarter or less level 1 too, and so on, each bound stretched by
    /// <see cref="CoarseLevelStretch"/>.
    /// </summary>
    public static int UnusedFineLevels(ReadOnlySpan<UIVertex> vertices, int firstQuad, int quadCount, int textureWidth, int textureHeight)
    {
        var texels = new Vector2(textureWidth, textureHeight);
        var largest = 0f;
        for (var q = firstQuad; q < firstQuad + quadCount; q++)
        {
            var v = vertices.Slice(q * 4, 4);
            largest = MathF.Max(largest, SamplingScale(EdgeScale(v[0], v[1], texels), EdgeScale(v[1], v[2], texels)));
        }

        return UnusedFineLevelsAt(largest);
    }

    /// <summary>How many of the finest levels a texture shown at that scale (screen pixels per texture pixel) can do without.</summary>
    public static int UnusedFineLevelsAt(float scale) =>
        scale <= 0 ? 0 : Math.Max(0, (int)MathF.Floor(MathF.Log2(CoarseLevelStretch / scale)));

    // An edge along which the texture does not change (scale 0) leaves the choice to the other.
    private static float SamplingScale(float first, float second) =>
        first <= 0 ? second : second <= 0 ? first : MathF.Min(first, second);

    private static float EdgeScale(in UIVertex from, in UIVertex to, Vector2 texels)
    {
        var inTexture = ((to.Uv - from.Uv) * texels).Length();
        return inTexture > 0 ? (to.Position - from.Position).Length() / inTexture : 0;
    }

    private static bool EdgeShrinks(in UIVertex from, in UIVertex to, Vector2 texels)
    {
        var onScreen = (to.Position - from.Position).LengthSquared();
        var inTexture = ((to.Uv - from.Uv) * texels).LengthSquared();
        return inTexture > 0 && onScreen < inTexture * Tolerance * Tolerance;
    }
}
