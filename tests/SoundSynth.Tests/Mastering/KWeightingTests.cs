/*
 * Measures the gain of the K-weighting filter at single frequencies by comparing the level of a
 * one-second sine before and after it, at two sample rates.
 */
using SoundSynth.Mastering;

namespace SoundSynth.Tests.Mastering;

public class KWeightingTests
{
    [Theory]
    [InlineData(44100, 20, -15, -11)]
    [InlineData(44100, 100, -1.5, -0.5)]
    [InlineData(44100, 1000, 0, 1.5)]
    [InlineData(44100, 4000, 3, 4.5)]
    [InlineData(44100, 10000, 3.5, 4.5)]
    [InlineData(8000, 1000, 0, 1.5)]
    [InlineData(8000, 3000, 3, 4.5)]
    public void Weighting_cuts_the_deep_bass_and_lifts_the_presence_band(int rate, double hertz, double lowestDecibels, double highestDecibels)
    {
        var tone = Enumerable.Range(0, rate).Select(i => Math.Sin(2 * Math.PI * hertz * i / rate)).ToArray();

        var weighted = KWeighting.Apply(tone, rate);

        // Both levels leave out the first half second, where the filter is still settling and
        // would blur its steady gain.
        var gain = Levels.Rms(weighted.AsSpan(rate / 2)) / Levels.Rms(tone.AsSpan(rate / 2));
        Assert.InRange(Levels.ToDecibels(gain), lowestDecibels, highestDecibels);
    }
}
