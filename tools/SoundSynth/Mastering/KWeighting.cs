namespace SoundSynth.Mastering;

/// <summary>
/// The loudness-weighting curve of broadcast loudness metering: a +4 dB shelf above about 1.7 kHz, where the ear is
/// most sensitive, and a low cut below about 40 Hz, as two biquads designed for the clip's own sample rate.
/// </summary>
public static class KWeighting
{
    public static double[] Apply(ReadOnlySpan<double> samples, int sampleRate)
    {
        var shelf = Shelf(sampleRate);
        var lowCut = LowCut(sampleRate);
        var weighted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            weighted[i] = lowCut.Process(shelf.Process(samples[i]));
        }

        return weighted;
    }

    private static Biquad Shelf(int sampleRate)
    {
        const double frequency = 1681.974450955533, gainDecibels = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * frequency / sampleRate);
        var high = Math.Pow(10, gainDecibels / 20);
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + (k / q) + (k * k);
        return new Biquad(
            (high + (band * k / q) + (k * k)) / a0,
            2 * ((k * k) - high) / a0,
            (high - (band * k / q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / q) + (k * k)) / a0);
    }

    private static Biquad LowCut(int sampleRate)
    {
        const double frequency = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * frequency / sampleRate);
        var a0 = 1 + (k / q) + (k * k);
        return new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0);
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double z1;
        private double z2;

        public double Process(double input)
        {
            var output = (b0 * input) + z1;
            z1 = (b1 * input) - (a1 * output) + z2;
            z2 = (b2 * input) - (a2 * output);
            return output;
        }
    }
}
