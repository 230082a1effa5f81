/*
 * Produces one voice's raw signal a sample at a time, as noise, summed sine partials, an FM pair
 * or a plain wave. The constructor fixes each unison copy's detune and starting phase, and Next
 * mixes the copies that NextCopy advances. Phases are kept in cycles and carried between calls, so
 * Next must run exactly once per output sample, in order; its seconds argument only drives the
 * decays.
 */
using SoundSynth.Specs;

namespace SoundSynth.Synthesis;

/// <summary>The raw signal of a voice before filter and envelope: a plain wave, sine partials, an fm pair or noise, in unison copies.</summary>
internal sealed class ToneSource
{
    private const double GoldenFraction = 0.6180339887498949;
    private readonly VoiceSpec voice;
    private readonly NoiseSource noise;
    private readonly double[] copyDetune;
    private readonly double[][] phases;
    private readonly double[] modulatorPhases;

    public ToneSource(VoiceSpec voice, ulong seed)
    {
        this.voice = voice;
        noise = new NoiseSource(seed);
        var copies = voice.Wave == Waveform.Noise ? 1 : voice.Unison?.Count ?? 1;
        copyDetune = new double[copies];
        phases = new double[copies][];
        modulatorPhases = new double[copies];
        var partialCount = voice.Partials?.Count ?? 1;
        for (var copy = 0; copy < copies; copy++)
        {
            // Spreads copies evenly from -Cents to +Cents: three copies at 10 cents get -10, 0 and
            // 10. A lone copy is handled apart because copies - 1 would divide zero by zero.
            var cents = copies == 1 ? 0 : voice.Unison!.Cents * ((2.0 * copy / (copies - 1)) - 1);
            copyDetune[copy] = Math.Pow(2, cents / 1200);
            phases[copy] = new double[partialCount];

            // A single voice starts at phase 0, where a sine is silent; copies start spread apart so they do not comb.
            Array.Fill(phases[copy], copies == 1 ? 0 : Oscillator.Wrap(copy * GoldenFraction));
        }
    }

    public double Next(double frequency, double seconds, int sampleRate)
    {
        if (voice.Wave == Waveform.Noise)
        {
            return noise.Next();
        }

        var sum = 0.0;
        for (var copy = 0; copy < phases.Length; copy++)
        {
            sum += NextCopy(copy, frequency * copyDetune[copy], seconds, sampleRate);
        }

        // Dividing by the square root keeps the loudness of copies with unrelated phases about
        // level; four copies are halved, though aligned peaks can still reach twice one copy's.
        return sum / Math.Sqrt(phases.Length);
    }

    private double NextCopy(int copy, double frequency, double seconds, int sampleRate)
    {
        var phase = phases[copy];
        var step = frequency / sampleRate;
        double value;
        if (voice.Partials is { } partials)
        {
            value = 0;
            for (var k = 0; k < partials.Count; k++)
            {
                var partial = partials[k];
                var partialStep = step * partial.Ratio;
                // Steps are cycles per sample, so at 44100 Hz partials from 19845 Hz up are muted
                // before they can alias. Their phase still advances below, so they re-enter in
                // place if the pitch falls.
                if (partialStep < 0.45)
                {
                    var fade = partial.Decay is { } decay ? Math.Exp(-seconds / decay) : 1;
                    value += partial.Level * fade * Math.Sin(2 * Math.PI * phase[k]);
                }

                phase[k] = Oscillator.Wrap(phase[k] + partialStep);
            }

            return value;
        }

        if (voice.Fm is { } fm)
        {
            var index = fm.Index * (fm.IndexDecay is { } decay ? Math.Exp(-seconds / decay) : 1);
            // As the index decays, the modulation fades and the carrier nears a pure sine.
            value = Math.Sin((2 * Math.PI * phase[0]) + (index * Math.Sin(2 * Math.PI * modulatorPhases[copy])));
            modulatorPhases[copy] = Oscillator.Wrap(modulatorPhases[copy] + (step * fm.Ratio));
        }
        else
        {
            value = Oscillator.Sample(voice.Wave, phase[0], step);
        }

        phase[0] = Oscillator.Wrap(phase[0] + step);
        return value;
    }
}
