using System.Numerics;

namespace Engine;

/// <summary>
/// A seedable random stream (xoshiro128**) whose whole state can be read and written back, so a block of draws can
/// run under a seed and the stream then continue as if it had not. Integer ranges exclude the top; reals include
/// both ends. The same seed gives the same draws on every machine.
/// </summary>
public sealed class RandomGenerator
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public RandomGenerator(int seed) => InitState(seed);

    public RandomGenerator(RandomState state) => State = state;

    public RandomState State
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if (value.IsZero)
            {
                throw new ArgumentException("An all-zero state would only ever draw zero.", nameof(value));
            }

            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A uniform real in [0, 1], both ends possible.</summary>
    public float Value => UnitFromBits(NextUInt());

    /// <summary>Restarts the stream from a 32-bit seed; every seed, 0 included, gives its own sequence.</summary>
    public void InitState(int seed)
    {
        var x = (ulong)(uint)seed;
        s0 = (uint)SplitMix64(ref x);
        s1 = (uint)SplitMix64(ref x);
        s2 = (uint)SplitMix64(ref x);
        s3 = (uint)SplitMix64(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    /// <summary>A uniform integer in [min, max); min when the range is empty (max at most min), without a draw.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)NextBelow(span));
    }

    /// <summary>A uniform real in [min, max], both ends possible (either bound may be the larger).</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        var value = minInclusive + ((maxInclusive - minInclusive) * Value);
        return Math.Clamp(value, Math.Min(minInclusive, maxInclusive), Math.Max(minInclusive, maxInclusive));
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>The top 24 bits spread over [0, 1] so that 0 and 1 are both reached exactly.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / (float)((1 << 24) - 1);

    /// <summary>Unbiased integer in [0, bound): multiply-shift with rejection of the short first interval.</summary>
    private uint NextBelow(uint bound)
    {
        var product = (ulong)NextUInt() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }

        return (uint)(product >> 32);
    }

    private static ulong SplitMix64(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
