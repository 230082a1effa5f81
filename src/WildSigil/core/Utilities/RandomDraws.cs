/// <summary>The draws the utilities make: integers in [min, max) and reals in [0, 1].</summary>
internal interface IRandomDraws
{
    int Range(int minInclusive, int maxExclusive);

    float Value();
}

/// <summary>Where the utilities draw from: the game's global stream, and fresh clock-seeded generators.</summary>
internal static class RandomDraws
{
    public static IRandomDraws Global { get; set; } = new Unavailable();

    public static Func<IRandomDraws> NewClockSeeded { get; set; } = static () => new Unavailable();

    private sealed class Unavailable : IRandomDraws
    {
        public int Range(int minInclusive, int maxExclusive) => throw new InvalidOperationException("No random stream is connected.");

        public float Value() => throw new InvalidOperationException("No random stream is connected.");
    }
}
