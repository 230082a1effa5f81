namespace SoundSynth.Mastering;

/// <summary>Level measures over sample buffers, in linear amplitude of full scale 1.</summary>
public static class Levels
{
    /// <summary>Window of the short-term loudness of an effect: long enough to hear a click as loud as a tone.</summary>
    public const double ShortTermSeconds = 0.05;

    public static double Peak(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<double> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest RMS over any window of <paramref name="window"/> samples (the whole buffer when shorter).</summary>
    public static double MaxWindowRms(ReadOnlySpan<double> samples, int window)
    {
        if (samples.Length <= window)
        {
            return Rms(samples);
        }

        var sum = 0.0;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * samples[i];
        }

        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += (samples[i] * samples[i]) - (samples[i - window] * samples[i - window]);
            loudest = Math.Max(loudest, sum);
        }

        return Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    /// <summary>The loudest short-term RMS of a mono clip, loudness-weighted.</summary>
    public static double ShortTermLoudness(ReadOnlySpan<double> samples, int sampleRate) =>
        MaxWindowRms(KWeighting.Apply(samples, sampleRate), (int)(ShortTermSeconds * sampleRate));

    /// <summary>The loudness-weighted RMS over the whole of all channels.</summary>
    public static double Loudness(IReadOnlyList<double[]> channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(channels);
        var meanSquare = channels.Average(channel => Math.Pow(Rms(KWeighting.Apply(channel, sampleRate)), 2));
        return Math.Sqrt(meanSquare);
    }

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    public static double ToDecibels(double amplitude) => 20 * Math.Log10(amplitude);
}
