using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Engine;

/// <summary>
/// A glyph the shaper chose: its id in the font file, the index of the first character of its cluster in the shaped
/// run, and its advance and offset in font units (y up, as fonts measure).
/// </summary>
public readonly record struct ShaperGlyph(int GlyphId, int Cluster, int Advance, int OffsetX, int OffsetY);

/// <summary>
/// OpenType shaping of one font file: the substitutions and mark positions of scripts whose letters combine, such as
/// Thai vowels and tone marks stacked on their consonants. Shaping is work for a text change, not for a frame.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly HbFont font;
    private readonly HbBuffer buffer;

    public TextShaper(string fontFile)
    {
        if (!File.Exists(fontFile))
        {
            throw new FileNotFoundException("Font file for shaping not found.", fontFile);
        }

        blob = Blob.FromFile(fontFile);
        face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            blob.Dispose();
            throw new InvalidDataException("Font file " + fontFile + " holds no glyphs.");
        }

        UnitsPerEm = face.UnitsPerEm;
        font = new HbFont(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
        buffer = new HbBuffer();
    }

    public int UnitsPerEm { get; }

    /// <summary>The glyph the font's character map gives a character, before any shaping.</summary>
    public bool TryGetGlyphId(int codepoint, out int glyphId)
    {
        var found = font.TryGetNominalGlyph(codepoint, out var glyph);
        glyphId = (int)glyph;
        return found && glyph != 0;
    }

    /// <summary>Shapes a left-to-right run of characters and appends its glyphs in drawing order.</summary>
    public void Shape(ReadOnlySpan<int> codepoints, List<ShaperGlyph> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        buffer.ClearContents();
        buffer.AddUtf32(codepoints);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            output.Add(new ShaperGlyph((int)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance, positions[i].XOffset, positions[i].YOffset));
        }
    }

    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}
