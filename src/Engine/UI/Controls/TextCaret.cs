using System.Numerics;

namespace Engine;

/// <summary>The caret of a text input field: a thin bar after a character of the one-line text on the same object.</summary>
internal sealed class TextCaret : Graphic
{
    public TextLabel? Label { get; set; }

    /// <summary>The caret stands before the character at this index of the label's text.</summary>
    public int Index { get; set; }

    public bool Visible { get; set; }

    public float Width { get; set; } = 2;

    protected internal override void PopulateMesh(MeshBuilder mesh)
    {
        if (!Visible || Label == null || (Label.Font ?? Font.Default) is not { } font)
        {
            return;
        }

        var text = Label.Text.AsSpan();
        var scale = Label.FontSize / font.BaseSize;
        var before = TextWidth(text[..Math.Clamp(Index, 0, text.Length)], font) * scale;
        var line = TextWidth(text.TrimEnd(' '), font) * scale;
        var rect = RectTransform.Rect;
        var lineHeight = font.LineHeight * scale;
        var alignment = (int)Label.Alignment;
        var x = rect.XMin + before + ((alignment % 3) switch
        {
            0 => 0,
            1 => (rect.Width - line) / 2,
            _ => rect.Width - line,
        });
        var top = (alignment / 3) switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (lineHeight / 2),
            _ => rect.YMin + lineHeight,
        };
        mesh.AddQuad(new Vector2(x - (Width / 2), top - lineHeight), new Vector2(x + (Width / 2), top), Vector2.UnitY, Vector2.UnitX, Color);
    }

    private static float TextWidth(ReadOnlySpan<char> text, Font font)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += font.AdvanceOf(rune.Value);
        }

        return width;
    }
}
