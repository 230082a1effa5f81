using Game;

/// <summary>The draws the utilities make: integers in [min, max) and reals in [0, 1].</summary>
internal interface IRandomDraws
{
    int Range(int minInclusive, int maxExclusive);

    float Value();
}

/// <summary>Where the utilities draw from: the game's global stream, and fresh clock-seeded generators. Tests swap them for exact draws.</summary>
internal static class RandomDraws
{
    private static readonly IRandomDraws GameStream = new GlobalStream();
    private static readonly Func<IRandomDraws> ClockSeeded = static () => new OwnStream(new RandomGenerator(unchecked((int)DateTime.UtcNow.Ticks)));

    static RandomDraws() => StaticState.JoinMachine(static () => (Global, NewClockSeeded) = (GameStream, ClockSeeded));

    public static IRandomDraws Global { get; set; } = GameStream;

    public static Func<IRandomDraws> NewClockSeeded { get; set; } = ClockSeeded;

    private sealed class GlobalStream : IRandomDraws
    {
        public int Range(int minInclusive, int maxExclusive) => GameRandom.Range(minInclusive, maxExclusive);

        public float Value() => GameRandom.Value;
    }

    private sealed class OwnStream(RandomGenerator generator) : IRandomDraws
    {
        public int Range(int minInclusive, int maxExclusive) => generator.Range(minInclusive, maxExclusive);

        public float Value() => generator.Value;
    }
}
