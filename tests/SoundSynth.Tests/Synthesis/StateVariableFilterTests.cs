/*
 * Measures the filter from outside by feeding it sines and comparing the output level with the
 * input. Gain does the measuring with a new filter per call, so no state carries over between
 * measurements, and the tests compare its results with the expected response.
 */
using SoundSynth.Mastering;
using SoundSynth.Specs;
using SoundSynth.Synthesis;

namespace SoundSynth.Tests.Synthesis;

public class StateVariableFilterTests
{
    private const int Rate = 44100;

    private static double Gain(FilterType type, double cutoff, double q, double frequency)
    {
        var filter = new StateVariableFilter(type, q);
        filter.SetCutoff(cutoff, Rate);
        var output = new double[Rate / 2];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = filter.Process(Math.Sin(2 * Math.PI * frequency * i / Rate));
        }

        // The second half, past the filter's settling.
        return Levels.Rms(output.AsSpan(Rate / 4)) * Math.Sqrt(2);
    }

    /// <summary>
    /// With q 0.707 the low-pass gain at the cutoff is q itself, inside 0.68 to 0.74. Three octaves
    /// above, a second-order slope leaves about 1/64, under the 0.02 limit. The band-pass slopes
    /// are gentler, hence the limit of 0.2.
    /// </summary>
    [Theory]
    [InlineData(FilterType.Lowpass, 100, 0.95, 1.05)]
    [InlineData(FilterType.Lowpass, 1000, 0.68, 0.74)]
    [InlineData(FilterType.Lowpass, 8000, 0.0, 0.02)]
    [InlineData(FilterType.Highpass, 100, 0.0, 0.02)]
    [InlineData(FilterType.Highpass, 8000, 0.95, 1.05)]
    [InlineData(FilterType.Bandpass, 1000, 0.97, 1.03)]
    [InlineData(FilterType.Bandpass, 100, 0.0, 0.2)]
    [InlineData(FilterType.Bandpass, 8000, 0.0, 0.2)]
    public void A_filter_at_1_kHz_passes_and_stops_the_frequencies_of_its_type(FilterType type, double frequency, double lowest, double highest)
    {
        var gain = Gain(type, 1000, 0.707, frequency);

        Assert.InRange(gain, lowest, highest);
    }

    [Fact]
    public void A_narrow_band_pass_is_no_louder_at_its_centre_than_a_wide_one()
    {
        Assert.Equal(Gain(FilterType.Bandpass, 2000, 0.5, 2000), Gain(FilterType.Bandpass, 2000, 8, 2000), 2);
    }

    [Fact]
    public void A_cutoff_above_the_audible_band_is_held_below_half_the_rate_and_stays_stable()
    {
        // The cutoff of 50000 Hz lies above half the rate, 22050 Hz, and a 1 kHz tone must still
        // pass unchanged.
        var gain = Gain(FilterType.Lowpass, 50000, 0.707, 1000);

        Assert.InRange(gain, 0.95, 1.05);
    }
}
