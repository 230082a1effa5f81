namespace SoundSynth.Output;

/// <summary>The samples of a sound file, interleaved, as 16-bit values.</summary>
public sealed record DecodedSound(int SampleRate, int Channels, short[] Samples)
{
    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    public double Seconds => Frames / (double)SampleRate;
}
