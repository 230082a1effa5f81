using System.Numerics;

namespace Engine;

/// <summary>
/// A baked face as part of a font: its glyphs in the font's measure (pixels of the font's base size, offsets from the
/// pen on the baseline) and page indices among the font's pages, and the shaper when the face is shaped.
/// </summary>
internal sealed class LoadedFace
{
    private readonly Dictionary<int, Glyph> glyphs = [];

    public LoadedFace(BakedFace face, float fontEm, int firstPage)
    {
        Name = face.Name;
        var scale = fontEm / face.Em;
        foreach (var (key, g) in face.Glyphs)
        {
            glyphs[key] = new Glyph(
                key,
                firstPage + g.Page,
                new Rect(g.X, g.Y, g.Width, g.Height),
                new Vector2(g.OffsetX, g.OffsetY - face.Ascent) * scale,
                new Vector2(g.Width, g.Height) * scale,
                g.Advance * scale);
        }

        if (face.ShapingFontFile is { } file)
        {
            Shaper = new TextShaper(file);
            UnitScale = fontEm / Shaper.UnitsPerEm;
        }
    }

    public string Name { get; }

    /// <summary>Shapes the face's runs; null for a face whose characters are drawn one by one.</summary>
    public TextShaper? Shaper { get; }

    /// <summary>Font pixels per font unit of the shaper's measurements.</summary>
    public float UnitScale { get; }

    /// <summary>The glyph of a character, from the character map of the shaped font when the face is shaped.</summary>
    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        if (Shaper is null)
        {
            return glyphs.TryGetValue(codepoint, out glyph);
        }

        glyph = default;
        return Shaper.TryGetGlyphId(codepoint, out var id) && glyphs.TryGetValue(id, out glyph);
    }

    /// <summary>A glyph the shaper chose, by its glyph id.</summary>
    public bool TryGetShapedGlyph(int glyphId, out Glyph glyph) => glyphs.TryGetValue(glyphId, out glyph);
}
