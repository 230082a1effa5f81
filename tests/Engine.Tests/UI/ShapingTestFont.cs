using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>
/// A font of 10-pixel glyphs, each 10 wide with an advance of 10 (space 5), that shapes like a font of a combining
/// script: a Thai tone mark (U+0E48) joins the cluster of the character before it, takes no room and is moved back
/// over it. Counts how often it shapes.
/// </summary>
internal sealed class ShapingTestFont : Font
{
    public const int ToneMark = 0x0E48;
    public static readonly Vector2 MarkOffset = new(-7, -9);

    public ShapingTestFont()
        : base("shaping", baseSize: 10, lineHeight: 12, ascent: 10)
    {
        AddPage(Texture.Blank("shaping-page", 128, 128));
        var i = 0;
        foreach (var c in "abcdefgh中。กเ".EnumerateRunes())
        {
            AddGlyph(new Glyph(c.Value, 0, new Rect(i * 10, 0, 10, 10), new Vector2(0, -10), new Vector2(10, 10), 10));
            i++;
        }

        AddGlyph(new Glyph(' ', 0, default, Vector2.Zero, Vector2.Zero, 5));
        AddGlyph(new Glyph(ToneMark, 0, new Rect(0, 20, 4, 4), new Vector2(0, -4), new Vector2(4, 4), 0));
    }

    public int ShapeCount { get; private set; }

    public override void Shape(ReadOnlySpan<RichTextCharacter> characters, List<ShapedGlyph> output)
    {
        ShapeCount++;
        var cluster = 0;
        for (var i = 0; i < characters.Length; i++)
        {
            if (characters[i].Codepoint == ToneMark && i > 0)
            {
                TryGetGlyph(ToneMark, out var mark);
                output.Add(new ShapedGlyph(cluster, mark, MarkOffset, 0));
                continue;
            }

            cluster = i;
            AppendUnshaped(i, characters[i].Codepoint, output);
        }
    }
}
