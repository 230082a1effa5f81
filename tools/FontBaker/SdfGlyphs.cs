using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FontBaker;

/// <summary>One rendered glyph: its distance image (one byte per pixel) and its placement relative to the pen at the line top.</summary>
internal sealed record Glyph(int Codepoint, int Width, int Height, byte[] Pixels, int OffsetX, int OffsetY, int Advance);

/// <summary>Renders signed-distance glyph images with raylib, in parallel chunks (each call parses the font on its own).</summary>
internal static unsafe class SdfGlyphs
{
    public const int Padding = 4;
    public const int OnEdgeValue = 128;
    public const float PixelDistanceScale = 64;
    private const int ChunkSize = 128;

    public static List<Glyph> Render(byte[] font, int[] codepoints, int pixelSize)
    {
        var chunks = codepoints.Chunk(ChunkSize).ToArray();
        var results = new List<Glyph>[chunks.Length];
        Parallel.For(0, chunks.Length, i => results[i] = RenderChunk(font, chunks[i], pixelSize));
        return [.. results.SelectMany(r => r)];
    }

    private static List<Glyph> RenderChunk(byte[] font, int[] codepoints, int pixelSize)
    {
        var glyphs = new List<Glyph>(codepoints.Length);
        fixed (byte* data = font)
        fixed (int* cps = codepoints)
        {
            var infos = RL.LoadFontData(data, font.Length, pixelSize, cps, codepoints.Length, FontType.Sdf);
            if (infos is null)
            {
                throw new InvalidOperationException("raylib could not read the font");
            }

            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                // Blank glyphs (space) come back without distance data, or as a blank colour image.
                var image = info.Image;
                var hasDistances = image.Data is not null && image.Format == PixelFormat.UncompressedGrayscale
                    && new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).IndexOfAnyInRange((byte)(OnEdgeValue / 2), byte.MaxValue) >= 0;
                var pixels = hasDistances ? new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray() : [];
                var width = hasDistances ? image.Width : 0;
                var height = hasDistances ? image.Height : 0;
                glyphs.Add(new Glyph(codepoints[i], width, height, pixels, info.OffsetX, info.OffsetY, info.AdvanceX));
            }

            RL.UnloadFontData(infos, codepoints.Length);
        }

        return glyphs;
    }
}
