using System.Numerics;

namespace Engine;

/// <summary>
/// Breaks a text's characters into lines and places their glyphs, from a font's metrics scaled to the font size.
/// Lines break at spaces, around ideographs and between Thai letters; a word wider than the line breaks where it must.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<float> advances = [];
    private readonly List<Line> lines = [];

    public List<PlacedGlyph> Glyphs { get; } = [];

    public int LineCount => lines.Count;

    /// <summary>Width of the widest line and height of the block of lines, without placing anything.</summary>
    public Vector2 Measure(List<RichTextCharacter> characters, Font font, float fontSize, float lineSpacing, float maxWidth)
    {
        var scale = fontSize / font.BaseSize;
        BreakLines(characters, font, scale, maxWidth);
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return new Vector2(width, BlockHeight(font, scale, lineSpacing));
    }

    public void Build(List<RichTextCharacter> characters, Font font, float fontSize, float lineSpacing, bool wrap, Alignment alignment, Rect rect)
    {
        Glyphs.Clear();
        var scale = fontSize / font.BaseSize;
        BreakLines(characters, font, scale, wrap ? rect.Width : float.PositiveInfinity);
        var lineAdvance = font.LineHeight * scale * lineSpacing;
        var blockHeight = BlockHeight(font, scale, lineSpacing);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (blockHeight / 2),
            _ => rect.YMin + blockHeight,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var pen = rect.XMin + (column switch
            {
                0 => 0,
                1 => (rect.Width - line.Width) / 2,
                _ => rect.Width - line.Width,
            });
            var baseline = top - (font.Ascent * scale) - (l * lineAdvance);
            for (var i = line.Start; i < line.End; i++)
            {
                if (TryGlyph(font, characters[i].Codepoint, out var glyph) && glyph.Size.X > 0 && glyph.Size.Y > 0)
                {
                    var left = pen + (glyph.Offset.X * scale);
                    var quadTop = baseline - (glyph.Offset.Y * scale);
                    var min = new Vector2(left, quadTop - (glyph.Size.Y * scale));
                    var max = new Vector2(left + (glyph.Size.X * scale), quadTop);
                    Glyphs.Add(new PlacedGlyph(i, glyph.Page, min, max, glyph.PageRect));
                }

                pen += advances[i];
            }
        }
    }

    private float BlockHeight(Font font, float scale, float lineSpacing) =>
        lines.Count == 0 ? 0 : ((lines.Count - 1) * font.LineHeight * scale * lineSpacing) + (font.LineHeight * scale);

    private void BreakLines(List<RichTextCharacter> characters, Font font, float scale, float maxWidth)
    {
        advances.Clear();
        lines.Clear();
        foreach (var c in characters)
        {
            advances.Add(Advance(font, c.Codepoint) * scale);
        }

        if (characters.Count == 0)
        {
            return;
        }

        var lineStart = 0;
        var breakAt = -1;
        var x = 0f;
        for (var i = 0; i < characters.Count; i++)
        {
            var codepoint = characters[i].Codepoint;
            if (codepoint == '\n')
            {
                AddLine(characters, lineStart, i);
                lineStart = i + 1;
                breakAt = -1;
                x = 0;
                continue;
            }

            if (i > lineStart && CanBreakBefore(codepoint))
            {
                breakAt = i;
            }

            if (x + advances[i] > maxWidth + 0.001f && i > lineStart && codepoint != ' ')
            {
                var next = breakAt > lineStart ? breakAt : i;
                AddLine(characters, lineStart, next);
                lineStart = next;
                while (lineStart < i && characters[lineStart].Codepoint == ' ')
                {
                    lineStart++;
                }

                breakAt = -1;
                x = Sum(lineStart, i);
            }

            x += advances[i];
            if (CanBreakAfter(codepoint))
            {
                breakAt = i + 1;
            }
        }

        AddLine(characters, lineStart, characters.Count);
    }

    /// <summary>A line from start to end, its width without the spaces it ends with.</summary>
    private void AddLine(List<RichTextCharacter> characters, int start, int end)
    {
        var visibleEnd = end;
        while (visibleEnd > start && characters[visibleEnd - 1].Codepoint == ' ')
        {
            visibleEnd--;
        }

        lines.Add(new Line(start, end, Sum(start, visibleEnd)));
    }

    private float Sum(int start, int end)
    {
        var sum = 0f;
        for (var i = start; i < end; i++)
        {
            sum += advances[i];
        }

        return sum;
    }

    /// <summary>How far the pen moves past a character, in the font's own units.</summary>
    internal static float Advance(Font font, int codepoint)
    {
        if (codepoint == '\n')
        {
            return 0;
        }

        if (TryGlyph(font, codepoint, out var glyph))
        {
            return glyph.Advance;
        }

        return codepoint == ' ' ? font.BaseSize * 0.3f : 0;
    }

    /// <summary>The character's glyph, or the replacement mark, or a question mark.</summary>
    private static bool TryGlyph(Font font, int codepoint, out Glyph glyph) =>
        font.TryGetGlyph(codepoint, out glyph) || (codepoint != ' ' && (font.TryGetGlyph(0xFFFD, out glyph) || font.TryGetGlyph('?', out glyph)));

    private static bool CanBreakBefore(int c) => IsIdeographic(c) || (IsThai(c) && !IsThaiMark(c));

    private static bool CanBreakAfter(int c) => c == ' ' || IsIdeographic(c);

    private static bool IsIdeographic(int c) =>
        c is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    private static bool IsThai(int c) => c is >= 0x0E00 and <= 0x0E7F;

    private static bool IsThaiMark(int c) => c is 0x0E31 or (>= 0x0E34 and <= 0x0E3A) or (>= 0x0E47 and <= 0x0E4E);

    private readonly record struct Line(int Start, int End, float Width);
}

/// <summary>A glyph quad in the text's local space, for the character at that index.</summary>
internal readonly record struct PlacedGlyph(int CharacterIndex, int Page, Vector2 Min, Vector2 Max, Rect PageRect);
