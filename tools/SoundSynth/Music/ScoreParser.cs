/*
 * Turns the text of one bar into notes placed on the loop's time line. ParseBar splits the bar
 * into tokens, SplitToken checks and separates each token's parts, and a running beat count gives
 * every note its start. Malformed input ends in a SoundSpecException that begins with the caller's
 * "where" text.
 */
using System.Globalization;
using SoundSynth.Specs;

namespace SoundSynth.Music;

/// <summary>
/// Reads a bar of a score: notes "pitch[+pitch…]/beats[:velocity]", unpitched hits "x/beats", rests "-/beats",
/// separated by spaces. The notes of a bar fill exactly its beats.
/// </summary>
public static class ScoreParser
{
    /// <summary>
    /// With four beats per bar and firstBeat 8, "x/1 -/1 x/2:0.5" gives hits at beats 8 and 10; the
    /// rest adds no note but moves the count on.
    /// </summary>
    public static IReadOnlyList<ScoreNote> ParseBar(string bar, int beatsPerBar, double firstBeat, string where)
    {
        ArgumentNullException.ThrowIfNull(bar);
        var notes = new List<ScoreNote>();
        var beat = 0.0;
        foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (pitches, beats, velocity) = SplitToken(token, where);
            if (pitches != "-")
            {
                var frequencies = pitches == "x" ? [] : pitches.Split('+').Select(p => Pitch.Parse(p, where)).ToArray();
                notes.Add(new ScoreNote(firstBeat + beat, beats, frequencies, velocity));
            }

            beat += beats;
        }

        // The tolerance absorbs binary rounding in sums of fractions such as 0.1.
        if (Math.Abs(beat - beatsPerBar) > 1e-9)
        {
            throw new SoundSpecException(string.Create(CultureInfo.InvariantCulture, $"{where}: the bar holds {beat} beats, not {beatsPerBar}"));
        }

        return notes;
    }

    private static (string Pitches, double Beats, double Velocity) SplitToken(string token, string where)
    {
        var slash = token.IndexOf('/', StringComparison.Ordinal);
        var colon = token.IndexOf(':', StringComparison.Ordinal);
        // Rejects a missing slash, an empty pitch and a colon ahead of the slash.
        if (slash <= 0 || (colon >= 0 && colon < slash))
        {
            throw new SoundSpecException($"{where}: '{token}' is not written as pitch/beats or pitch/beats:velocity");
        }

        var beatsText = colon < 0 ? token[(slash + 1)..] : token[(slash + 1)..colon];
        var velocityText = colon < 0 ? "1" : token[(colon + 1)..];
        if (!TryPositive(beatsText, out var beats) || !TryPositive(velocityText, out var velocity) || velocity > 1)
        {
            throw new SoundSpecException($"{where}: '{token}' needs beats above 0 and a velocity above 0 up to 1");
        }

        return (token[..slash], beats, velocity);
    }

    /// <summary>
    /// NaN fails the comparison with 0, and infinity, which parses as a float, fails the last test.
    /// </summary>
    private static bool TryPositive(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0 && double.IsFinite(value);
}
