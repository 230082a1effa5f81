using SoundSynth.Specs;

namespace SoundSynth.Synthesis;

/// <summary>Renders one note of a voice, from its start to the end of its release.</summary>
public static class VoiceRenderer
{
    /// <param name="frequency">Hertz of the note; ignored by noise.</param>
    /// <param name="hold">Seconds the note is held before its release.</param>
    /// <param name="seed">Seed of the noise, so every noisy note of a description has noise of its own.</param>
    public static double[] Render(VoiceSpec voice, double frequency, double hold, ulong seed, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(voice);
        // Every sample before the end of the release; the tolerance keeps 0.1 + 0.05 s at 0.15 s.
        var samples = new double[(int)Math.Ceiling((Envelope.Length(voice.Envelope, hold) * sampleRate) - 1e-6)];
        var source = new ToneSource(voice, seed);
        var filterSpec = voice.Filter;
        var filter = filterSpec is null ? null : new StateVariableFilter(filterSpec.Type, filterSpec.Q);
        var sweepTime = filterSpec?.SweepTime ?? (samples.Length / (double)sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var seconds = i / (double)sampleRate;
            var value = source.Next(frequency * PitchFactor(voice, seconds), seconds, sampleRate);
            if (filter is not null)
            {
                filter.SetCutoff(Cutoff(filterSpec!, seconds, sweepTime), sampleRate);
                value = filter.Process(value);
            }

            samples[i] = value * voice.Level * Envelope.Level(voice.Envelope, seconds, hold) * Tremolo(voice.Tremolo, seconds);
        }

        return samples;
    }

    private static double PitchFactor(VoiceSpec voice, double seconds)
    {
        var semitones = 0.0;
        if (voice.PitchSweep is { } sweep)
        {
            semitones += sweep.Semitones * Math.Min(seconds / sweep.Time, 1);
        }

        if (voice.Vibrato is { } vibrato)
        {
            semitones += vibrato.Depth * Math.Sin(2 * Math.PI * vibrato.Rate * seconds);
        }

        return semitones == 0 ? 1 : Math.Pow(2, semitones / 12);
    }

    private static double Cutoff(FilterSpec filter, double seconds, double sweepTime) =>
        filter.CutoffEnd is { } end ? filter.Cutoff * Math.Pow(end / filter.Cutoff, Math.Min(seconds / sweepTime, 1)) : filter.Cutoff;

    private static double Tremolo(LfoSpec? tremolo, double seconds) =>
        tremolo is null ? 1 : 1 - (tremolo.Depth * (0.5 - (0.5 * Math.Cos(2 * Math.PI * tremolo.Rate * seconds))));
}
