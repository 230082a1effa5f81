namespace SoundSynth.Synthesis;

/// <summary>White noise from a fixed-seed xorshift generator, so the same description always gives the same samples.</summary>
public sealed class NoiseSource
{
    private ulong state;

    public NoiseSource(ulong seed)
    {
        // A zero state would stay zero; the mix keeps nearby seeds apart.
        state = (seed * 0x9E3779B97F4A7C15UL) | 1;
    }

    /// <summary>A uniform value on [-1, 1).</summary>
    public double Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        var bits = (state * 0x2545F4914F6CDD1DUL) >> 11;
        return (bits * (1.0 / (1UL << 53)) * 2) - 1;
    }

    /// <summary>A seed made from a text with a hash of our own, stable across runs and platforms.</summary>
    public static ulong SeedOf(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash;
    }
}
