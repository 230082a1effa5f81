namespace Engine;

/// <summary>
/// A character of a text after its markup is read: the code point, the colour of the tag around it
/// (null: the text's own colour), and where it starts in the source.
/// </summary>
public readonly record struct RichTextCharacter(int Codepoint, Color? Color, int SourceIndex)
{
    /// <summary>The colour to draw with: a tag's colour with the text's alpha applied, else the text's colour.</summary>
    public Color ColorOver(Color textColor) => Color is { } tag ? tag with { A = tag.A * textColor.A } : textColor;
}

/// <summary>
/// The text markup: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> or a colour name, closed by
/// <c>&lt;/color&gt;</c>, nested as deep as needed. Anything else that looks like a tag is shown as written.
/// </summary>
public static class RichText
{
    private const int MaxDepth = 32;

    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF),
        ["black"] = Hex(0x000000),
        ["blue"] = Hex(0x0000FF),
        ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF),
        ["darkblue"] = Hex(0x0000A0),
        ["fuchsia"] = Hex(0xFF00FF),
        ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080),
        ["lightblue"] = Hex(0xADD8E6),
        ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF),
        ["maroon"] = Hex(0x800000),
        ["navy"] = Hex(0x000080),
        ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500),
        ["purple"] = Hex(0x800080),
        ["red"] = Hex(0xFF0000),
        ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080),
        ["white"] = Hex(0xFFFFFF),
        ["yellow"] = Hex(0xFFFF00),
    };

    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedColorLookup = NamedColors.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Appends the characters of a text to the list, each with the colour of the innermost tag around it.
    /// With markup off every character is taken as written.
    /// </summary>
    public static void Parse(ReadOnlySpan<char> text, bool markup, List<RichTextCharacter> output)
    {
        Span<Color> stack = stackalloc Color[MaxDepth];
        Span<bool> stackHasColor = stackalloc bool[MaxDepth];
        var depth = 0;
        Color? current = null;
        var i = 0;
        while (i < text.Length)
        {
            if (markup && text[i] == '<' && TryReadTag(text[i..], out var length, out var isClose, out var color))
            {
                if (isClose)
                {
                    if (depth > 0)
                    {
                        depth--;
                        current = stackHasColor[depth] ? stack[depth] : null;
                    }
                }
                else if (depth < MaxDepth)
                {
                    stackHasColor[depth] = current.HasValue;
                    stack[depth++] = current.GetValueOrDefault();
                    current = color;
                }

                i += length;
                continue;
            }

            var start = i;
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            i++;
            output.Add(new RichTextCharacter(codepoint, current, start));
        }
    }

    private static bool TryReadTag(ReadOnlySpan<char> text, out int length, out bool isClose, out Color color)
    {
        length = 0;
        isClose = false;
        color = Color.White;
        var end = text.IndexOf('>');
        if (end < 0)
        {
            return false;
        }

        var body = text[1..end];
        length = end + 1;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            isClose = true;
            return true;
        }

        const string prefix = "color=";
        if (!body.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var value = body[prefix.Length..].Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        return Color.TryParseHex(value, out color) || NamedColorLookup.TryGetValue(value, out color);
    }

    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
