using SoundSynth.Specs;

namespace SoundSynth.Synthesis;

/// <summary>One cycle of the plain waves at a phase on [0, 1); the saw and square edges are smoothed against aliasing.</summary>
public static class Oscillator
{
    /// <param name="step">Phase advance per sample (frequency over sample rate), the width of the edge smoothing.</param>
    public static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
        Waveform.Saw => (2 * phase) - 1 - EdgeCorrection(phase, step),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + EdgeCorrection(phase, step) - EdgeCorrection(Wrap(phase + 0.5), step),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "not a periodic wave"),
    };

    public static double Wrap(double phase) => phase - Math.Floor(phase);

    // Polynomial band-limited step: rounds the jump of a discontinuity over one sample on either side.
    private static double EdgeCorrection(double phase, double step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1;
        }

        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
