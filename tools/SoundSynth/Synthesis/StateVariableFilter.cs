using SoundSynth.Specs;

namespace SoundSynth.Synthesis;

/// <summary>
/// A trapezoidal state-variable filter: stable while its cutoff moves from sample to sample. The band-pass output is
/// scaled to a gain of 1 at its centre, so a narrow band is no louder than a wide one.
/// </summary>
public sealed class StateVariableFilter(FilterType type, double q)
{
    private readonly double damping = 1 / q;
    private double g = double.NaN;
    private double a1;
    private double a2;
    private double a3;
    private double state1;
    private double state2;

    public void SetCutoff(double hertz, int sampleRate)
    {
        var limited = Math.Clamp(hertz, 5, sampleRate * 0.45);
        var next = Math.Tan(Math.PI * limited / sampleRate);
        if (next == g)
        {
            return;
        }

        g = next;
        a1 = 1 / (1 + (g * (g + damping)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Process(double input)
    {
        var v3 = input - state2;
        var band = (a1 * state1) + (a2 * v3);
        var low = state2 + (a2 * state1) + (a3 * v3);
        state1 = (2 * band) - state1;
        state2 = (2 * low) - state2;
        return type switch
        {
            FilterType.Lowpass => low,
            FilterType.Highpass => input - (damping * band) - low,
            _ => damping * band,
        };
    }
}
