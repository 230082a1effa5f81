/*
 * Holds a table of named colours and turns colour text into SKColor values. Entries are parsed
 * once, in the constructor, so a malformed one fails at loading and not in the middle of drawing.
 * Resolve then looks up or parses the part before "@" and scales its alpha by the part after it.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace ArtKit;

/// <summary>
/// The named colours of the art. A colour is written "#rrggbb", "#rrggbbaa" or a palette name, either optionally
/// followed by "@alpha" (0 to 1), so one palette entry serves its translucent uses too.
/// </summary>
public sealed class Palette
{
    private readonly Dictionary<string, SKColor> colours;

    public Palette(IReadOnlyDictionary<string, string> entries)
    {
        colours = new Dictionary<string, SKColor>(StringComparer.Ordinal);
        foreach (var (name, value) in entries)
        {
            colours[name] = ParseHex(value) ?? throw new ArtException($"palette entry '{name}' is not a #hex colour: '{value}'");
        }
    }

    public static Palette Load(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        // A JSON null becomes an empty string, which the constructor then rejects with the entry's
        // name in the message.
        return new Palette(document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "", StringComparer.Ordinal));
    }

    public SKColor Resolve(string text)
    {
        var at = text.IndexOf('@', StringComparison.Ordinal);
        var body = at < 0 ? text : text[..at];
        var colour = body.StartsWith('#') ? ParseHex(body) : colours.TryGetValue(body, out var named) ? named : null;
        if (colour is not { } c)
        {
            throw new ArtException($"unknown colour '{text}'");
        }

        if (at < 0)
        {
            return c;
        }

        var alpha = double.Parse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
        return c.WithAlpha((byte)Math.Clamp(Math.Round(c.Alpha * alpha), 0, 255));
    }

    private static SKColor? ParseHex(string text)
    {
        if (!text.StartsWith('#') || (text.Length != 7 && text.Length != 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }

        // The casts keep the lowest eight bits. In the nine-character form alpha is the last byte,
        // so "#11223344" has red 0x11 and alpha 0x44.
        return text.Length == 7
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }
}
