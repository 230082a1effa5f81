/*
 * Checks the level measurements and the normaliser that mastering rests on, using arrays short
 * enough to work out by hand.
 */
using SoundSynth.Mastering;

namespace SoundSynth.Tests.Mastering;

public class LevelsTests
{
    /// <summary>
    /// One sample of 1 in a window of 2 gives the root of 1/2, 0.70711. A window longer than the
    /// clip gives the level of the clip itself, 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0, 0, 0 }, 2, 0.0)]
    [InlineData(new[] { 1.0, 1, 0, 0, 0, 0 }, 2, 1.0)]
    [InlineData(new[] { 0.0, 0, 0, 0, 1, -1 }, 2, 1.0)]
    [InlineData(new[] { 0.0, 1, 0, 0, 0, 0 }, 2, 0.70711)]
    [InlineData(new[] { 0.5, 0.5 }, 4, 0.5)]
    public void The_loudest_window_is_found_wherever_it_lies(double[] samples, int window, double rms) =>
        Assert.Equal(rms, Levels.MaxWindowRms(samples, window), 5);

    [Fact]
    public void Normalising_scales_all_channels_by_one_gain()
    {
        double[] left = [0.1, -0.1];
        double[] right = [0.05, 0];

        var gain = Normaliser.Apply([left, right], loudness: 0.1, targetDecibels: -14);

        Assert.Equal(Levels.FromDecibels(-14) / 0.1, gain, 9);
        // The arrays passed in are scaled in place, here by about 1.995 (0.1995 / 0.1).
        Assert.Equal([0.1 * gain, -0.1 * gain], left);
        Assert.Equal([0.05 * gain, 0.0], right);
    }

    [Fact]
    public void Normalising_silence_leaves_it_silent()
    {
        double[] silence = [0, 0, 0];

        // Silence has loudness 0, by which no gain can be divided, so the gain is 1.
        Assert.Equal(1, Normaliser.Apply([silence], Levels.Rms(silence), -18));
        Assert.All(silence, s => Assert.Equal(0, s));
    }
}
