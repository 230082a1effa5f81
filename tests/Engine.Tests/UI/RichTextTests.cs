/*
 * Checks how colour tags in a string become characters with an optional colour, and how labels
 * measure and draw the result. The parser appends to a list owned by the caller; a null colour
 * means the character has none of its own. Label sizes can be read without a step, but vertices
 * exist only after one.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// Nested tags return to the outer colour when closed. An opening tag with a malformed colour
    /// stays as text, while a closing tag is dropped even when nothing was opened.
    /// </summary>
    [Theory]
    [InlineData("<color=#009cff>+5</color>", "+5", "009CFFFF,009CFFFF")]
    [InlineData("a<color=red>b</color>c", "abc", "-,FF0000FF,-")]
    [InlineData("3<color=#a4a4a4>/5</color>", "3/5", "-,A4A4A4FF,A4A4A4FF")]
    [InlineData("<color=#11223380>x<color=blue>y</color>z</color>", "xyz", "11223380,0000FFFF,11223380")]
    [InlineData("<b>x</b>", "<b>x</b>", "-,-,-,-,-,-,-,-")]
    [InlineData("<color=#12>x</color>", "<color=#12>x", "-,-,-,-,-,-,-,-,-,-,-,-")]
    [InlineData("1 < 2", "1 < 2", "-,-,-,-,-")]
    [InlineData("x</color>y", "xy", "-,-")]
    public void Colour_tags_are_read_and_anything_else_shows_as_written(string source, string shown, string colours)
    {
        var characters = new List<RichTextCharacter>();
        RichText.Parse(source, markup: true, characters);
        Assert.Equal(shown, string.Concat(characters.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        Assert.Equal(colours, string.Join(",", characters.Select(c => c.Color is { } k ? Hex(k) : "-")));
    }

    [Fact]
    public void With_markup_off_tags_are_text()
    {
        var characters = new List<RichTextCharacter>();
        RichText.Parse("<color=red>x</color>", markup: false, characters);
        Assert.Equal(20, characters.Count);
        Assert.All(characters, c => Assert.Null(c.Color));
    }

    /// <summary>
    /// Red, green and blue come from the tag, while the two alphas multiply: 0.5 × 0.5 = 0.25.
    /// </summary>
    [Fact]
    public void A_tag_colour_keeps_the_labels_alpha_so_fades_still_work() =>
        Assert.Equal(new Color(1, 0, 0, 0.25f), new RichTextCharacter('x', new Color(1, 0, 0, 0.5f), 0).ColorOver(new Color(0, 1, 0, 0.5f)));

    [Fact]
    public void Labels_measure_wrap_align_and_reveal_without_counting_markup()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.RootCanvas("canvas");
        var label = UITestScene.Add<TextLabel>("label", canvas.Transform, Vector2.Zero, new Vector2(200, 50));
        label.Font = UITestScene.MonoFont();
        label.FontSize = 20;
        label.Text = "AB <color=red>CD</color> EF";

        Assert.Equal(8, label.VisibleCharacterCount);
        // At size 20 letters are 20 wide and spaces 10: 6 × 20 + 2 × 10 = 140.
        Assert.Equal(140, label.PreferredWidth);
        Assert.Equal(24, label.PreferredHeight);
        label.RectTransform.SizeDelta = new Vector2(100, 50);
        label.Text = "AB CD EF GH";
        // "AB CD" takes 90 and a third word would need 140, so a width of 100 gives two lines of
        // 24.
        Assert.Equal(48, label.PreferredHeight);

        label.Alignment = Alignment.UpperRight;
        label.MaxVisibleCharacters = 4;
        host.Step();
        var vertices = host.DrawList.Vertices;
        // Four characters are revealed, "AB C", and the space makes no quad.
        Assert.Equal(3, host.DrawList.QuadCount);
        // The label's right edge is at 590 and the full line is 90 wide, so it starts at 500. The
        // hidden D still counts, which keeps text from shifting as it is revealed.
        Assert.Equal(new Vector2(500, 965), vertices[0].Position);

        label.Text = "中中中中中中";
        label.MaxVisibleCharacters = -1;
        // Text without spaces wraps too, between characters.
        Assert.Equal(48, label.PreferredHeight);
    }

    /// <summary>
    /// Rounding matters because a channel such as 156 / 255 × 255 may land just below 156, and the
    /// cast alone would cut it to 155.
    /// </summary>
    private static string Hex(Color c) => $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}";
}
