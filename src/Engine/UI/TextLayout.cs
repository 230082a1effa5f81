/*
 * Turns shaped characters into lines and positioned glyph quads. Measure and Build both start with
 * BreakLines, which refills the shared advances and lines, so each call replaces the line state of
 * the one before. Measure then only reads the line widths and the block height, while Build also
 * walks the shaped glyphs line by line and refills Glyphs. An instance used for Measure after
 * Build therefore keeps its old Glyphs but has new lines.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Breaks a shaped text into lines and places its glyphs, from the font's metrics scaled to the font size. Lines break
/// at spaces, around ideographs and between Thai syllables, never inside a cluster, never before closing or after
/// opening punctuation; a word wider than the line breaks where it must.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// One entry per character, already scaled to the font size. Sum reads it, so it must be filled
    /// before AddLine is called.
    /// </summary>
    private readonly List<float> advances = [];
    private readonly List<Line> lines = [];

    public List<PlacedGlyph> Glyphs { get; } = [];

    public int LineCount => lines.Count;

    /// <summary>Width of the widest line and height of the block of lines, without placing anything.</summary>
    public Vector2 Measure(List<RichTextCharacter> characters, ShapedText shaped, Font font, float fontSize, float lineSpacing, float maxWidth)
    {
        var scale = fontSize / font.BaseSize;
        BreakLines(characters, shaped, scale, maxWidth);
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return new Vector2(width, BlockHeight(font, scale, lineSpacing));
    }

    public void Build(List<RichTextCharacter> characters, ShapedText shaped, Font font, float fontSize, float lineSpacing, bool wrap, Alignment alignment, Rect rect)
    {
        Glyphs.Clear();
        var scale = fontSize / font.BaseSize;
        BreakLines(characters, shaped, scale, wrap ? rect.Width : float.PositiveInfinity);
        var lineAdvance = font.LineHeight * scale * lineSpacing;
        var blockHeight = BlockHeight(font, scale, lineSpacing);
        // The alignment value is read as a cell of a three by three grid: 5 gives column 2 (right)
        // and row 1 (middle).
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        // Y grows upwards. A block taller than the rectangle is not cut: it spills out at the
        // bottom, at both ends or at the top, depending on the row.
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (blockHeight / 2),
            _ => rect.YMin + blockHeight,
        };
        var glyphs = shaped.Glyphs;
        // Runs on across all lines in a single forward pass, which relies on the glyphs' character
        // indices never decreasing.
        var g = 0;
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
            // Skips glyphs of characters that belong to no line, namely newlines and spaces
            // dropped at a wrap, so they do not move the pen.
            while (g < glyphs.Count && glyphs[g].CharacterIndex < line.Start)
            {
                g++;
            }

            for (; g < glyphs.Count && glyphs[g].CharacterIndex < line.End; g++)
            {
                var shapedGlyph = glyphs[g];
                var glyph = shapedGlyph.Glyph;
                // A glyph without area, such as a blank, gets no quad but still advances the pen
                // below.
                if (glyph.Size.X > 0 && glyph.Size.Y > 0)
                {
                    var offset = glyph.Offset + shapedGlyph.Offset;
                    var left = pen + (offset.X * scale);
                    var quadTop = baseline - (offset.Y * scale);
                    var min = new Vector2(left, quadTop - (glyph.Size.Y * scale));
                    var max = new Vector2(left + (glyph.Size.X * scale), quadTop);
                    Glyphs.Add(new PlacedGlyph(shapedGlyph.CharacterIndex, glyph.Page, min, max, glyph.PageRect));
                }

                pen += shapedGlyph.Advance * scale;
            }
        }
    }

    /// <summary>
    /// Line spacing applies between lines only: three lines of scaled height 20 at spacing 1.5 give
    /// 2 * 30 + 20 = 80.
    /// </summary>
    private float BlockHeight(Font font, float scale, float lineSpacing) =>
        lines.Count == 0 ? 0 : ((lines.Count - 1) * font.LineHeight * scale * lineSpacing) + (font.LineHeight * scale);

    private void BreakLines(List<RichTextCharacter> characters, ShapedText shaped, float scale, float maxWidth)
    {
        advances.Clear();
        lines.Clear();
        foreach (var advance in shaped.Advances)
        {
            advances.Add(advance * scale);
        }

        // Empty text has no lines, whereas a lone newline gives two empty ones.
        if (characters.Count == 0)
        {
            return;
        }

        var lineStart = 0;
        // Latest allowed break in the current line, or -1 while there is none.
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

            if (!shaped.StartsCluster[i])
            {
                x += advances[i];
                continue;
            }

            if (i > lineStart && LineBreaks.CanBreakBetween(characters[i - 1].Codepoint, codepoint))
            {
                breakAt = i;
            }

            // The small tolerance keeps rounding from wrapping text that fits exactly. Requiring i
            // > lineStart gives every wrapped line at least one character, however narrow the
            // width. A space never wraps; it hangs over the edge.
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
                // Characters between the break and i were already passed, so their width opens the
                // new line. With advances of 10, a width of 50 and "aaa bbb" breakable before the
                // first b, the second b overflows, the first line measures 30 and x restarts at
                // 10.
                x = Sum(lineStart, i);
            }

            x += advances[i];
        }

        AddLine(characters, lineStart, characters.Count);
    }

    /// <summary>A line from start to end, its width without the spaces it ends with.</summary>
    private void AddLine(List<RichTextCharacter> characters, int start, int end)
    {
        // Trailing spaces stay in the line's range but not in its width, so centred and
        // right-aligned lines are placed by their visible text.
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

    /// <summary>
    /// Start is inclusive and End exclusive, both character indices; Width is in scaled units.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width);
}

/// <summary>A glyph quad in the text's local space, for the character at that index.</summary>
internal readonly record struct PlacedGlyph(int CharacterIndex, int Page, Vector2 Min, Vector2 Max, Rect PageRect);
