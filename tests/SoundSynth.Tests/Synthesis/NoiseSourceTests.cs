/*
 * Checks that noise is repeatable from its seed, that seeds derive from text in a fixed way, and
 * that the values are statistically white.
 */
using SoundSynth.Synthesis;

namespace SoundSynth.Tests.Synthesis;

public class NoiseSourceTests
{
    /// <summary>
    /// Literal seeds pin the hash across runs, which string.GetHashCode would not give, as .NET
    /// randomises it per process.
    /// </summary>
    [Theory]
    [InlineData("", 0xcbf29ce484222325UL)]
    [InlineData("a", 0xaf63dc4c8601ec8cUL)]
    [InlineData("foobar", 0x85944171f73967e8UL)]
    public void Seeds_come_from_a_fixed_hash_of_the_text(string text, ulong seed) => Assert.Equal(seed, NoiseSource.SeedOf(text));

    [Fact]
    public void Noise_is_white_and_centred_within_its_range()
    {
        var noise = new NoiseSource(0);
        // ToArray is needed because each enumeration of the lazy query would draw fresh noise.
        var values = Enumerable.Range(0, 100_000).Select(_ => noise.Next()).ToArray();

        Assert.All(values, v => Assert.InRange(v, -1, 1 - 1e-16));
        Assert.Equal(0, values.Average(), 2);
        // A uniform spread over -1 to 1 has a mean square of 1/3.
        Assert.Equal(1 / 3.0, values.Average(v => v * v), 2);
        var lagOne = values.Zip(values.Skip(1), (a, b) => a * b).Average();
        Assert.Equal(0, lagOne, 2);
    }

    [Fact]
    public void One_seed_always_gives_one_sequence()
    {
        var first = new NoiseSource(42);
        var second = new NoiseSource(42);

        Assert.Equal(Enumerable.Range(0, 8).Select(_ => first.Next()), Enumerable.Range(0, 8).Select(_ => second.Next()));
        Assert.NotEqual(new NoiseSource(42).Next(), new NoiseSource(43).Next());
    }
}
