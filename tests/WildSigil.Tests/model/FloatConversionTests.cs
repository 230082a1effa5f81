/*
 * Pins float to int conversion at its edges: NaN gives 0, both infinities give int.MinValue,
 * finite values beyond the range stop at the nearer limit, and fractions are cut towards zero.
 */
namespace WildSigil.Tests.Model;

public sealed class FloatConversionTests
{
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(2147483648f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(16777216f, 16777216)]
    public void Out_of_range_reals_convert_as_the_rules_state(float value, int expected) =>
        Assert.Equal(expected, FloatConversion.ToInt32(value));
}
