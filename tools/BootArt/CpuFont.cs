/*
 * Loads the glyphs of a given text as CPU images and builds a Raylib font around them without a
 * texture. Load converts each greyscale glyph to white with alpha, the form that image text
 * drawing needs, and allocates the glyph rectangles. The font holds unmanaged memory, so each Load
 * needs one Unload after the last drawing.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>A font whose glyphs stay images in memory, enough for drawing text into an image without a graphics context.</summary>
internal static unsafe class CpuFont
{
    public static Font Load(string path, int size, string text)
    {
        var bytes = File.ReadAllBytes(path);
        // Repeated characters load once: "Wild Sigil" needs 7 glyphs. Text drawn later must keep
        // to these characters.
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            glyphs = RL.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        }

        for (var i = 0; i < codepoints.Length; i++)
        {
            ToCoverageAlpha(ref glyphs[i].Image);
        }

        var recs = (Rectangle*)NativeMemory.Alloc((nuint)codepoints.Length, (nuint)sizeof(Rectangle));
        for (var i = 0; i < codepoints.Length; i++)
        {
            // With no shared texture the position stays 0, 0; the rectangle carries the glyph's
            // size.
            recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
        }

        return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 0, Glyphs = glyphs, Recs = recs };
    }

    /// <summary>Glyphs load as grey coverage; drawing wants white with that coverage as alpha.</summary>
    private static void ToCoverageAlpha(ref Image glyph)
    {
        if (glyph.Data is null || glyph.Format != PixelFormat.UncompressedGrayscale)
        {
            return;
        }

        var count = glyph.Width * glyph.Height;
        var source = (byte*)glyph.Data;
        // Grey plus alpha takes two bytes per pixel, twice the size of the source.
        var target = (byte*)NativeMemory.Alloc((nuint)(count * 2));
        for (var p = 0; p < count; p++)
        {
            target[p * 2] = 255;
            target[(p * 2) + 1] = source[p];
        }

        // The old pixels are freed only after they have been copied, and by Raylib, which
        // allocated them.
        RL.MemFree(glyph.Data);
        glyph.Data = target;
        glyph.Format = PixelFormat.UncompressedGrayAlpha;
    }

    public static void Unload(Font font)
    {
        // This call releases the glyph images too; the rectangles were allocated separately in
        // Load.
        RL.UnloadFontData(font.Glyphs, font.GlyphCount);
        NativeMemory.Free(font.Recs);
    }
}
