/*
 * Checks that random draws can be repeated: a saved state or a seed replays its sequence, and the
 * shared GameRandom stream can be borrowed for a seeded run and put back. The other tests cover
 * the bounds of integer and real ranges, including the draws at their very ends. Sequences are
 * compared through Draws, which advances the generator it is given, so state has to be saved
 * before it is called.
 */
namespace Engine.Tests.Random;

public sealed class RandomGeneratorTests
{
    [Fact]
    public void A_restored_state_replays_the_same_draws()
    {
        var random = new RandomGenerator(7);
        // One draw first, so that the saved state lies inside the sequence and not at its seed.
        random.Range(0, 100);
        var saved = random.State;
        var first = Draws(random);

        random.State = saved;
        Assert.Equal(first, Draws(random));
        Assert.Equal(first, Draws(new RandomGenerator(saved)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-123456)]
    public void Reseeding_restarts_the_sequence_of_that_seed(int seed)
    {
        var random = new RandomGenerator(seed);
        var first = Draws(random);
        random.InitState(seed);
        Assert.Equal(first, Draws(random));
        Assert.NotEqual(first, Draws(new RandomGenerator(seed + 1)));
    }

    [Fact]
    public void A_seeded_run_leaves_the_global_stream_as_if_it_had_not_run()
    {
        GameRandom.InitState(99);
        var untouched = Draws(GameRandom.Stream);

        GameRandom.InitState(99);
        var saved = GameRandom.State;
        GameRandom.InitState(StableHash.Of("shuffle"));
        var seeded = Draws(GameRandom.Stream);
        // Putting the saved state back must undo both the reseeding and the 16 draws made since.
        GameRandom.State = saved;

        Assert.Equal(untouched, Draws(GameRandom.Stream));
        GameRandom.InitState(StableHash.Of("shuffle"));
        Assert.Equal(seeded, Draws(GameRandom.Stream));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(2, 15)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Integer_ranges_stay_below_the_top_and_reach_both_ends(int min, int max)
    {
        var random = new RandomGenerator(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // Only narrow ranges can be expected to show both ends in 5000 draws. The cast to long
        // matters: int.MaxValue - int.MinValue wraps to -1 in int arithmetic and would pass as
        // narrow.
        if ((long)max - min <= 16)
        {
            Assert.Contains(min, seen);
            Assert.Contains(max - 1, seen);
        }
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_its_minimum_without_a_draw(int min, int max)
    {
        var random = new RandomGenerator(5);
        var before = random.State;
        Assert.Equal(min, random.Range(min, max));
        // An unchanged state proves that no draw was spent, so an empty range does not shift later
        // results.
        Assert.Equal(before, random.State);
    }

    /// <summary>
    /// Both 0 and 1 can be drawn. 0.99999994 is the largest float below 1, which pins the rounding
    /// just under the top.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(uint.MaxValue, 1f)]
    [InlineData(uint.MaxValue - 256, 0.99999994f)]
    public void Real_draws_reach_both_ends_of_the_unit_range(uint bits, float expected) =>
        Assert.Equal(expected, RandomGenerator.UnitFromBits(bits));

    /// <summary>
    /// The bounds may come in either order, as in 3 to -1, or be equal, and both belong to the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, -1f)]
    [InlineData(0.1f, 0.1f)]
    public void Real_ranges_stay_within_both_bounds(float a, float b)
    {
        var random = new RandomGenerator(11);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(a, b), Math.Min(a, b), Math.Max(a, b));
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void An_all_zero_state_is_refused() =>
        Assert.Throws<ArgumentException>(() => new RandomGenerator(1).State = default);

    private static int[] Draws(RandomGenerator random) => [.. Enumerable.Range(0, 16).Select(_ => random.Range(0, 1_000_000))];
}
