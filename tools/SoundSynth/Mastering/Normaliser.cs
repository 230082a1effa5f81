namespace SoundSynth.Mastering;

/// <summary>Brings every clip to one loudness, lowering it instead where its peak would pass the ceiling.</summary>
public static class Normaliser
{
    /// <summary>Peak ceiling of every clip, below full scale so that no sample clips.</summary>
    public const double CeilingDecibels = -1;

    /// <summary>Scales the channels together so that <paramref name="loudness"/> (their measured level) meets the target.</summary>
    /// <returns>The gain applied.</returns>
    public static double Apply(IReadOnlyList<double[]> channels, double loudness, double targetDecibels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        var peak = channels.Max(channel => Levels.Peak(channel));
        if (loudness <= 0 || peak <= 0)
        {
            return 1;
        }

        var gain = Math.Min(Levels.FromDecibels(targetDecibels) / loudness, Levels.FromDecibels(CeilingDecibels) / peak);
        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain;
            }
        }

        return gain;
    }
}
