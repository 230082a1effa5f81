namespace Engine;

/// <summary>
/// The random stream of shakes: one per host, seeded the same every run, and separate from the game's stream so a
/// shake never shifts the game's draws.
/// </summary>
internal sealed class ShakeNoise
{
    private ulong state = 0x9E3779B97F4A7C15UL;

    /// <summary>A draw in [0, 1).</summary>
    public double Next()
    {
        // xorshift64*: small, fast and plenty for a wobble.
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 0x2545F4914F6CDD1DUL) >> 11) * (1.0 / (1UL << 53));
    }
}
