/*
 * Checks how text that a font shapes into clusters is measured, broken into lines, placed and
 * revealed. The layout tests go through Lay, which turns a string into characters, shapes them
 * with ShapingTestFont and hands the result to TextLayout. The label test instead steps a headless
 * host and reads the font's shape counter and the quads drawn. Font.Language is static, so Dispose
 * puts it back after each test.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ShapedTextLayoutTests : IDisposable
{
    private const string Tone = "\u0E48";

    public void Dispose() => Font.Language = "en";

    [Fact]
    public void A_mark_is_drawn_where_the_shaper_moved_it_over_its_base_and_takes_no_room()
    {
        var layout = Lay("a" + Tone + "b", new ShapingTestFont(), width: 100, out var measured);

        Assert.Equal(new Vector2(20, 12), measured);
        // The mark carries the index of its base, while b keeps its place in the text, 2.
        Assert.Equal([0, 0, 2], layout.Glyphs.Select(g => g.CharacterIndex));
        var (a, mark, b) = (layout.Glyphs[0], layout.Glyphs[1], layout.Glyphs[2]);
        Assert.Equal(a.Min.X + 10 + ShapingTestFont.MarkOffset.X, mark.Min.X);
        // Y grows upwards: a.Max.Y - 10 is the baseline, the mark is 4 high and its offset of -9
        // lifts it by 9, so its top lies 3 above that of a.
        Assert.Equal(a.Max.Y - 10 + 4 - ShapingTestFont.MarkOffset.Y, mark.Max.Y);
        Assert.Equal(a.Min.X + 10, b.Min.X);
    }

    /// <summary>
    /// A width of 25 holds two glyphs of 10. At 5 not even one fits, yet each line still takes a
    /// whole cluster. In "กเก" the vowel would fit on the first line but moves down with the
    /// consonant it leads, and in "中中。" the second 中 moves down so that the stop does not open a
    /// line.
    /// </summary>
    [Theory]
    [InlineData("ก" + Tone + "ก" + Tone + "ก" + Tone, 25, "ก่ก่|ก่")]
    [InlineData("ก" + Tone + "ก" + Tone + "ก" + Tone, 5, "ก่|ก่|ก่")]
    [InlineData("กเก", 25, "ก|เก")]
    [InlineData("中中。", 25, "中|中。")]
    [InlineData("ab cd", 25, "ab|cd")]
    public void Lines_break_between_clusters_and_never_after_a_leading_vowel_or_before_closing_punctuation(string text, float width, string lines)
    {
        var layout = Lay(text, new ShapingTestFont(), width, out _);
        var characters = Characters(text);

        // A glyph is on the line of its cluster's first glyph; a mark shows as the tone mark it draws.
        var baseTops = layout.Glyphs.GroupBy(g => g.CharacterIndex).ToDictionary(c => c.Key, c => c.First().Max.Y);
        // Lines are read from the highest top down. A mark's own top lies 3 above its base's, so
        // grouping by it would split the mark off as a line.
        var shown = layout.Glyphs
            .GroupBy(g => baseTops[g.CharacterIndex])
            .OrderByDescending(line => line.Key)
            .Select(line => string.Concat(line.Select((g, i) => i > 0 && line.ElementAt(i - 1).CharacterIndex == g.CharacterIndex
                ? Tone
                : char.ConvertFromUtf32(characters[g.CharacterIndex].Codepoint))));
        Assert.Equal(lines, string.Join('|', shown));
        Assert.Equal(lines.Split('|').Length, layout.LineCount);
    }

    [Fact]
    public void A_label_shapes_once_per_change_of_its_text_font_or_language_and_reveals_marks_with_their_base()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.RootCanvas("canvas");
        var label = UITestScene.Add<TextLabel>("label", canvas.Transform, Vector2.Zero, new Vector2(200, 50));
        var font = new ShapingTestFont();
        label.Font = font;
        label.FontSize = 10;
        label.Text = "a" + Tone + "b";

        host.Step();
        host.Step();
        _ = label.PreferredWidth + label.PreferredHeight + label.PreferredWidth;
        // Size and rectangle change where glyphs go, not which glyphs they are, so the shaped text
        // must be reused.
        label.FontSize = 20;
        label.RectTransform.SizeDelta = new Vector2(150, 50);
        host.Step();
        Assert.Equal(1, font.ShapeCount);

        label.MaxVisibleCharacters = 1;
        host.Step();
        // One visible character gives two quads, since the mark shares cluster 0 with its base.
        Assert.Equal(2, host.DrawList.QuadCount);

        label.Text = "ab";
        host.Step();
        Font.Language = "th";
        host.Step();
        // One shaping from before, one for the new text and one for the language; the reveal added
        // none.
        Assert.Equal(3, font.ShapeCount);
    }

    private static TextLayout Lay(string text, Font font, float width, out Vector2 measured)
    {
        var characters = Characters(text);
        var shaped = new ShapedText();
        shaped.Shape(characters, font);
        var layout = new TextLayout();
        // Measuring uses a layout of its own, so it can leave nothing behind in the one returned.
        measured = new TextLayout().Measure(characters, shaped, font, font.BaseSize, 1, width);
        layout.Build(characters, shaped, font, font.BaseSize, 1, wrap: true, Alignment.UpperLeft, new Rect(0, 0, width, 100));
        return layout;
    }

    private static List<RichTextCharacter> Characters(string text)
    {
        var characters = new List<RichTextCharacter>();
        RichText.Parse(text, markup: false, characters);
        return characters;
    }
}
