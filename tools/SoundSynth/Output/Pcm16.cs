/*
 * Converts a clip's floating-point channels to the sample order and width the encoder reads, frame
 * by frame: in stereo, frame 3 fills slots 6 and 7.
 */
using SoundSynth.Synthesis;

namespace SoundSynth.Output;

/// <summary>Interleaved 16-bit samples of a clip: rounded, never dithered, so silence stays exactly zero.</summary>
public static class Pcm16
{
    public static short[] Interleave(RenderedClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var channels = clip.Channels.Count;
        var samples = new short[clip.Length * channels];
        for (var c = 0; c < channels; c++)
        {
            var channel = clip.Channels[c];
            for (var i = 0; i < channel.Length; i++)
            {
                samples[(i * channels) + c] = ToShort(channel[i]);
            }
        }

        return samples;
    }

    /// <summary>
    /// Full scale 1 maps to 32767 and -1 to -32767. Clamping precedes the cast, so louder samples
    /// stop at the limits instead of wrapping.
    /// </summary>
    public static short ToShort(double sample) => (short)Math.Clamp(Math.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);
}
