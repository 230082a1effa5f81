/*
 * Renders sine clips of half amplitude from a frequency per channel, so that the output tests need
 * no synthesiser.
 */
using SoundSynth.Synthesis;

namespace SoundSynth.Tests;

/// <summary>Small rendered clips for the output tests.</summary>
internal static class Clips
{
    /// <summary>
    /// A null right frequency gives a mono clip, while 0 gives a stereo clip whose right channel is
    /// silent, because the sine of 0 is 0.
    /// </summary>
    public static RenderedClip Tone(double leftHertz, double? rightHertz, double seconds = 0.5, int rate = RenderedClip.StandardRate)
    {
        var frames = (int)(seconds * rate);
        var left = Enumerable.Range(0, frames).Select(i => 0.5 * Math.Sin(2 * Math.PI * leftHertz * i / rate)).ToArray();
        if (rightHertz is not { } right)
        {
            return new RenderedClip(rate, [left]);
        }

        return new RenderedClip(rate, [left, Enumerable.Range(0, frames).Select(i => 0.5 * Math.Sin(2 * Math.PI * right * i / rate)).ToArray()]);
    }
}
