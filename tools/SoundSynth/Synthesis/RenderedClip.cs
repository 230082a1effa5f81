namespace SoundSynth.Synthesis;

/// <summary>A rendered clip: one sample buffer per channel, all of one length, full scale at ±1.</summary>
public sealed record RenderedClip(int SampleRate, IReadOnlyList<double[]> Channels)
{
    public const int StandardRate = 44100;

    public int Length => Channels[0].Length;

    public double Seconds => Length / (double)SampleRate;
}
