/*
 * Checks that seconds become whole milliseconds through a single-precision product cut toward
 * zero, so -0.0019 gives -1.
 */
namespace WildSigil.Tests.Presentation;

public sealed class AnimManagerTests
{
    /// <summary>
    /// The float nearest 2.3 lies just below it. Its single-precision product rounds to 2300,
    /// whereas a double product would be cut to 2299.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(0.25f, 250)]
    [InlineData(2.3f, 2300)]
    [InlineData(-0.0019f, -1)]
    [InlineData(0f, 0)]
    public void SecondsBecomeMillisecondsInSinglePrecision(float seconds, int expected) =>
        Assert.Equal(expected, AnimManager.SecondToMillSecond(seconds));
}
