using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A text's characters as its font shapes them: the glyphs in drawing order, each character's share of the pen's
/// advance (at the font's base size: a cluster's whole advance falls on its first character) and whether a character
/// starts a cluster, since a line never breaks inside one.
/// </summary>
internal sealed class ShapedText
{
    public List<ShapedGlyph> Glyphs { get; } = [];

    public List<float> Advances { get; } = [];

    public List<bool> StartsCluster { get; } = [];

    public void Shape(List<RichTextCharacter> characters, Font font)
    {
        Glyphs.Clear();
        Advances.Clear();
        StartsCluster.Clear();
        font.Shape(CollectionsMarshal.AsSpan(characters), Glyphs);
        for (var i = 0; i < characters.Count; i++)
        {
            Advances.Add(0);
            StartsCluster.Add(false);
        }

        foreach (var glyph in Glyphs)
        {
            Advances[glyph.CharacterIndex] += glyph.Advance;
            StartsCluster[glyph.CharacterIndex] = true;
        }
    }
}
