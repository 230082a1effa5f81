namespace SoundSynth.Mastering;

/// <summary>Raised-cosine fades at both ends of a clip, so it starts and stops at silence whatever its layers do.</summary>
public static class EdgeFades
{
    public const double InSeconds = 0.001;
    public const double OutSeconds = 0.005;

    public static void Apply(double[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var fadeIn = Math.Min((int)(InSeconds * sampleRate), samples.Length);
        var fadeOut = Math.Min((int)(OutSeconds * sampleRate), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= Rise(i, fadeIn);
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= Rise(i, fadeOut);
        }
    }

    // 0 at the clip's edge, nearly 1 at the fade's inner end.
    private static double Rise(int fromEdge, int length) => 0.5 - (0.5 * Math.Cos(Math.PI * fromEdge / length));
}
