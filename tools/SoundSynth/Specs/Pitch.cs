using System.Globalization;

namespace SoundSynth.Specs;

/// <summary>Pitches written as note names in equal temperament with A4 at 440 Hz, or as plain hertz.</summary>
public static class Pitch
{
    private const string Letters = "C D EF G A B";

    /// <summary>Hertz of "A4", "C#5", "Bb3", "E-1" or "440"; null when the text is neither.</summary>
    public static double? TryParse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hertz))
        {
            return hertz > 0 && double.IsFinite(hertz) ? hertz : null;
        }

        var letter = text.Length > 0 ? Letters.IndexOf(char.ToUpperInvariant(text[0]), StringComparison.Ordinal) : -1;
        if (letter < 0 || text[0] == ' ')
        {
            return null;
        }

        var position = 1;
        var semitone = letter;
        for (; position < text.Length && text[position] is '#' or 'b'; position++)
        {
            semitone += text[position] == '#' ? 1 : -1;
        }

        if (!int.TryParse(text.AsSpan(position), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 9)
        {
            return null;
        }

        var midi = (12 * (octave + 1)) + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }

    public static double Parse(string text, string where) =>
        TryParse(text) ?? throw new SoundSpecException($"{where}: '{text}' is neither a note name such as \"A4\" nor a frequency in hertz");
}
