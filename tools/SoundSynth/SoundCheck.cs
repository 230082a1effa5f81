using System.Globalization;
using SoundSynth.Output;
using SoundSynth.Specs;
using SoundSynth.Synthesis;

namespace SoundSynth;

/// <summary>
/// Whether a committed clip is what its description makes: a WAV byte for byte; an Ogg (lossy, and made by an
/// outside encoder) by decoding it and comparing its samples with the rendered ones.
/// </summary>
public static class SoundCheck
{
    /// <summary>The lowest signal-to-noise ratio of a decoded Ogg against its rendering; another piece of music scores near 0.</summary>
    public const double MinEncodedSignalToNoiseDecibels = 12;

    /// <returns>Null when the committed file is current, otherwise what is wrong with it.</returns>
    public static string? Compare(SoundClipSource source, RenderedClip clip, string committedFile)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!File.Exists(committedFile))
        {
            return $"{source.OutputFileName} is missing";
        }

        var committed = File.ReadAllBytes(committedFile);
        if (source.Spec is not MusicSpec)
        {
            return committed.AsSpan().SequenceEqual(WavFile.Write(clip)) ? null : $"{source.OutputFileName} differs from its description";
        }

        DecodedSound decoded;
        try
        {
            decoded = OggVorbis.Decode(committed);
        }
        catch (InvalidDataException e)
        {
            return $"{source.OutputFileName} does not decode: {e.Message}";
        }

        var expected = Pcm16.Interleave(clip);
        if (decoded.SampleRate != clip.SampleRate || decoded.Channels != clip.Channels.Count || decoded.Samples.Length != expected.Length)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{source.OutputFileName} holds {decoded.Channels} channels × {decoded.Frames} samples at {decoded.SampleRate} Hz, its description {clip.Channels.Count} × {clip.Length} at {clip.SampleRate} Hz");
        }

        var ratio = SignalToNoiseDecibels(expected, decoded.Samples);
        return ratio >= MinEncodedSignalToNoiseDecibels
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"{source.OutputFileName} differs from its description (signal to noise {ratio:0.0} dB)");
    }

    public static double SignalToNoiseDecibels(ReadOnlySpan<short> expected, ReadOnlySpan<short> actual)
    {
        if (expected.Length != actual.Length)
        {
            throw new ArgumentException("The two signals differ in length.", nameof(actual));
        }

        double signal = 0, noise = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            double difference = expected[i] - actual[i];
            signal += (double)expected[i] * expected[i];
            noise += difference * difference;
        }

        return noise == 0 ? double.PositiveInfinity : 10 * Math.Log10(signal / noise);
    }
}
