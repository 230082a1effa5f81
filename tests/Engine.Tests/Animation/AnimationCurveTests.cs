/*
 * Checks curve evaluation with keys passed out of time order: 0.75 lies halfway from (0.5, 2) to
 * (1, 1) and so gives 1.5.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.75f, 1.5f)]
    [InlineData(2, 1)]
    public void A_curve_runs_straight_between_its_keys_and_level_beyond_them(float time, float value) =>
        Assert.Equal(value, new AnimationCurve((0.5f, 2), (0, 0), (1, 1)).Evaluate(time), 4);

    [Fact]
    public void A_curve_without_keys_is_zero() => Assert.Equal(0, new AnimationCurve().Evaluate(0.3f));
}
