using System.Globalization;
using SoundSynth.Mastering;
using SoundSynth.Specs;

namespace SoundSynth.Synthesis;

/// <summary>Mixes an effect's layers into one mono buffer, fades its edges and brings it to the effects' loudness.</summary>
public static class EffectRenderer
{
    /// <summary>Loudest 50 ms of every effect, loudness-weighted, in dB of full scale, so no effect stands out from the others.</summary>
    public const double LoudnessDecibels = -18;

    public static RenderedClip Render(EffectSpec effect, string clipName, int sampleRate = RenderedClip.StandardRate)
    {
        ArgumentNullException.ThrowIfNull(effect);
        var mix = new double[(int)Math.Round(effect.Length * sampleRate)];
        for (var i = 0; i < effect.Layers.Count; i++)
        {
            var layer = effect.Layers[i];
            var pitches = layer.Chord ?? (layer.Pitch is null ? [] : [layer.Pitch]);
            var frequencies = pitches.Count == 0 ? [0.0] : pitches.Select(p => Pitch.Parse(p, clipName)).ToArray();
            for (var j = 0; j < frequencies.Length; j++)
            {
                var seed = NoiseSource.SeedOf(string.Create(CultureInfo.InvariantCulture, $"{clipName}/{i}/{j}"));
                var note = VoiceRenderer.Render(layer, frequencies[j], layer.Duration, seed, sampleRate);
                Mix(mix, note, (int)Math.Round((layer.Start + (j * layer.Strum)) * sampleRate));
            }
        }

        EdgeFades.Apply(mix, sampleRate);
        Normaliser.Apply([mix], Levels.ShortTermLoudness(mix, sampleRate), LoudnessDecibels);
        return new RenderedClip(sampleRate, [mix]);
    }

    // The clip's length cuts what rings past it; the edge fade then closes it.
    private static void Mix(double[] mix, double[] note, int start)
    {
        var count = Math.Min(note.Length, mix.Length - start);
        for (var i = 0; i < count; i++)
        {
            mix[start + i] += note[i];
        }
    }
}
