using SoundSynth.Specs;

namespace SoundSynth.Synthesis;

/// <summary>The level of a note over time: a smooth rise, an exponential fall toward sustain, a smooth release to zero.</summary>
public static class Envelope
{
    /// <param name="seconds">Time since the note started.</param>
    /// <param name="hold">Seconds the note is held before its release starts.</param>
    public static double Level(EnvelopeSpec envelope, double seconds, double hold)
    {
        ArgumentNullException.ThrowIfNull(envelope);
        var attack = envelope.Attack;

        // A note released during its attack fades from where the rise got; it never swells after its release.
        var risen = Math.Min(seconds, hold);
        var rise = attack > 0 && risen < attack ? 0.5 - (0.5 * Math.Cos(Math.PI * risen / attack)) : 1;
        var body = envelope.Decay is { } decay
            ? envelope.Sustain + ((1 - envelope.Sustain) * Math.Exp(-Math.Max(seconds - attack, 0) / decay))
            : 1;
        var level = rise * body;
        if (seconds < hold)
        {
            return level;
        }

        var released = (seconds - hold) / envelope.Release;
        return released >= 1 ? 0 : level * (0.5 + (0.5 * Math.Cos(Math.PI * released)));
    }

    /// <summary>Seconds from the start of a note held for <paramref name="hold"/> seconds to its silence.</summary>
    public static double Length(EnvelopeSpec envelope, double hold)
    {
        ArgumentNullException.ThrowIfNull(envelope);
        return hold + envelope.Release;
    }
}
