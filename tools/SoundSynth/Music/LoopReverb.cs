/*
 * Adds reverberation in place to a stereo loop. Both channels are summed to one input that feeds
 * two Rooms, whose delay lines differ in length so that left and right ring differently. The rooms
 * keep their state between the two passes, while the dry samples stay untouched until both are
 * done. Only then is the wet signal added. The right buffer must be at least as long as the left,
 * whose length drives the loops.
 */
using SoundSynth.Specs;

namespace SoundSynth.Music;

/// <summary>
/// A stereo room of parallel damped combs into series all-passes. The loop runs through it twice and the second pass
/// is kept, so the tails of the loop's end already ring at its start and the loop point is seamless.
/// </summary>
public static class LoopReverb
{
    private const double InputGain = 0.015;
    private const double WetScale = 3;
    private const int StereoSpread = 23;
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];

    public static void Apply(double[] left, double[] right, ReverbSpec reverb)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        ArgumentNullException.ThrowIfNull(reverb);
        // Room 0 gives a feedback of 0.7, 0.5 gives 0.84 and 1 gives 0.98. It has to stay below 1,
        // or the combs would never die away.
        var feedback = 0.7 + (0.28 * reverb.Room);
        var damping = 0.4 * reverb.Damping;
        var roomLeft = new Room(0, feedback, damping);
        var roomRight = new Room(StereoSpread, feedback, damping);
        // Width moves the wet signal between the sides while the two gains always add up to Wet *
        // 3. At width 1 each room stays on its own side; at width 0 both sides get Wet * 1.5 of
        // each room, which is mono.
        var sameSide = reverb.Wet * WetScale * ((reverb.Width / 2) + 0.5);
        var otherSide = reverb.Wet * WetScale * ((1 - reverb.Width) / 2);
        var wetLeft = new double[left.Length];
        var wetRight = new double[right.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < left.Length; i++)
            {
                var input = (left[i] + right[i]) * InputGain;
                var l = roomLeft.Process(input);
                var r = roomRight.Process(input);
                // Assigned, not added: the second pass overwrites the first.
                wetLeft[i] = (l * sameSide) + (r * otherSide);
                wetRight[i] = (r * sameSide) + (l * otherSide);
            }
        }

        for (var i = 0; i < left.Length; i++)
        {
            left[i] += wetLeft[i];
            right[i] += wetRight[i];
        }
    }

    private sealed class Room
    {
        private const double AllPassFeedback = 0.5;
        private readonly double[][] combs;
        private readonly double[] combStore;
        private readonly double[][] allPasses;
        private readonly int[] combIndex;
        private readonly int[] allPassIndex;
        private readonly double feedback;
        private readonly double damping;

        /// <summary>
        /// The spread lengthens every line by the same number of samples: a comb of 1116 becomes
        /// 1139 in the right room.
        /// </summary>
        public Room(int spread, double feedback, double damping)
        {
            this.feedback = feedback;
            this.damping = damping;
            combs = CombLengths.Select(length => new double[length + spread]).ToArray();
            allPasses = AllPassLengths.Select(length => new double[length + spread]).ToArray();
            combStore = new double[combs.Length];
            combIndex = new int[combs.Length];
            allPassIndex = new int[allPasses.Length];
        }

        public double Process(double input)
        {
            var sum = 0.0;
            for (var c = 0; c < combs.Length; c++)
            {
                var buffer = combs[c];
                var output = buffer[combIndex[c]];
                // A one-pole low-pass in the feedback path: the higher the damping, the faster
                // high frequencies fade from the tail. The slot is read before it is overwritten,
                // so the delay equals the buffer's length.
                combStore[c] = (output * (1 - damping)) + (combStore[c] * damping);
                buffer[combIndex[c]] = input + (combStore[c] * feedback);
                combIndex[c] = (combIndex[c] + 1) % buffer.Length;
                sum += output;
            }

            for (var a = 0; a < allPasses.Length; a++)
            {
                var buffer = allPasses[a];
                var delayed = buffer[allPassIndex[a]];
                // The buffer takes the stage's input, so this must come before sum is replaced by
                // the stage's output.
                buffer[allPassIndex[a]] = sum + (delayed * AllPassFeedback);
                allPassIndex[a] = (allPassIndex[a] + 1) % buffer.Length;
                sum = delayed - sum;
            }

            return sum;
        }
    }
}
