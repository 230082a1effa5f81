/*
 * Checks the reverb for looping music by sending single impulses through it. Both channels are
 * changed in place, so the tests read the result from the arrays they passed in.
 */
using SoundSynth.Mastering;
using SoundSynth.Music;
using SoundSynth.Specs;

namespace SoundSynth.Tests.Music;

public class LoopReverbTests
{
    private const int Rate = 44100;

    [Fact]
    public void The_tail_of_a_sound_at_the_loop_end_rings_at_the_loop_start_without_a_seam()
    {
        var left = new double[Rate];
        var right = new double[Rate];
        // The impulse sits 441 samples, 10 ms, before the end, so nearly all of its tail has to
        // wrap round to the start.
        left[Rate - 441] = right[Rate - 441] = 1;

        LoopReverb.Apply(left, right, new ReverbSpec { Room = 0.5, Wet = 0.5 });

        foreach (var channel in new[] { left, right })
        {
            var startTail = Levels.Peak(channel.AsSpan(0, Rate / 10));
            Assert.True(startTail > 1e-3, $"tail at the start {startTail}");
            // The step across the loop point must stay small beside the tail itself, or the loop
            // would click.
            Assert.True(Math.Abs(channel[0] - channel[^1]) < startTail / 4);
        }
    }

    [Fact]
    public void A_wider_room_spreads_the_channels_apart()
    {
        static double Difference(double width)
        {
            var left = new double[Rate / 2];
            var right = new double[Rate / 2];
            // Both channels get the same impulse, so any difference between them comes from the
            // reverb's width.
            left[100] = right[100] = 1;
            LoopReverb.Apply(left, right, new ReverbSpec { Width = width, Wet = 0.5 });
            return Levels.Rms(left.Zip(right, (l, r) => l - r).ToArray());
        }

        Assert.Equal(0, Difference(0), 12);
        Assert.True(Difference(1) > 1e-3);
    }
}
