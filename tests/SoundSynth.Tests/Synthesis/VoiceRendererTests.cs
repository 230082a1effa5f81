/*
 * Renders single voices and checks their length, pitch, partials, unison and noise directly on the
 * returned samples. Pitch is read by counting zero crossings in Frequency, and level through
 * Levels.Rms. The seed is passed in explicitly, so a render can be repeated exactly.
 */
using SoundSynth.Mastering;
using SoundSynth.Specs;
using SoundSynth.Synthesis;

namespace SoundSynth.Tests.Synthesis;

public class VoiceRendererTests
{
    private const int Rate = 44100;

    // Frequency from the rising zero crossings of one stretch of a tone.
    private static double Frequency(ReadOnlySpan<double> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // The strict test on the earlier sample and the loose one on the later count a rise
            // through an exact zero once.
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                crossings++;
            }
        }

        return crossings * Rate / (double)samples.Length;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void A_note_lasts_its_hold_and_release_and_starts_and_ends_silent(Waveform wave)
    {
        var voice = new VoiceSpec { Wave = wave, Envelope = new EnvelopeSpec { Attack = 0.005, Release = 0.05 } };

        var samples = VoiceRenderer.Render(voice, 440, 0.1, seed: 7, Rate);

        // A hold of 0.1 s and a release of 0.05 s give 0.15 × 44100 = 6615 samples.
        Assert.Equal((int)Math.Ceiling(0.15 * Rate), samples.Length);
        Assert.Equal(0, samples[0], 9);
        // The last sample falls just before the release ends, so it is only near zero.
        Assert.True(Math.Abs(samples[^1]) < 1e-3);
        Assert.True(samples.Max(Math.Abs) > 0.3);
    }

    /// <summary>
    /// The end pitch is 440 × 2^(semitones / 12), so 7 semitones give 659.26 Hz.
    /// </summary>
    [Theory]
    [InlineData(0, 440)]
    [InlineData(12, 880)]
    [InlineData(-12, 220)]
    [InlineData(7, 659.26)]
    public void A_pitch_sweep_moves_the_tone_to_its_interval_and_holds_it(double semitones, double endHertz)
    {
        var voice = new VoiceSpec { PitchSweep = new SweepSpec { Semitones = semitones, Time = 0.2 } };

        var samples = VoiceRenderer.Render(voice, 440, 1, seed: 1, Rate);

        // Measures from 0.5 s to 1 s, well after the 0.2 s sweep. In half a second each crossing
        // stands for 2 Hz, so the tolerance of 3 Hz allows a miscount of one.
        Assert.InRange(Frequency(samples.AsSpan(Rate / 2, Rate / 2)), endHertz - 3, endHertz + 3);
    }

    [Fact]
    public void Partials_above_the_audible_band_are_left_out_instead_of_folding_back()
    {
        var fundamental = new VoiceSpec { Partials = [new PartialSpec { Ratio = 1 }] };
        var withHigh = fundamental with { Partials = [new PartialSpec { Ratio = 1 }, new PartialSpec { Ratio = 30 }] };

        // Ratio 30 puts the partial at 30 kHz, which at this rate would fold back to 14.1 kHz.
        // Exact equality also shows that the dropped partial does not change the scaling of the
        // one that remains.
        Assert.Equal(VoiceRenderer.Render(fundamental, 1000, 0.1, 1, Rate), VoiceRenderer.Render(withHigh, 1000, 0.1, 1, Rate));
    }

    [Fact]
    public void Unison_copies_thicken_the_tone_at_about_its_level()
    {
        var single = new VoiceSpec { Wave = Waveform.Saw };
        var unison = single with { Unison = new UnisonSpec { Count = 3, Cents = 20 } };

        var a = VoiceRenderer.Render(single, 220, 0.5, 1, Rate);
        var b = VoiceRenderer.Render(unison, 220, 0.5, 1, Rate);

        Assert.NotEqual(a, b);
        // Three unrelated copies simply added would have about 1.73 times the RMS of one, so the
        // upper limit of 1.4 requires them to be scaled down.
        Assert.InRange(Levels.Rms(b) / Levels.Rms(a), 0.6, 1.4);
    }

    [Fact]
    public void Noise_is_the_same_for_one_seed_and_differs_for_another()
    {
        var voice = new VoiceSpec { Wave = Waveform.Noise };

        Assert.Equal(VoiceRenderer.Render(voice, 0, 0.05, 3, Rate), VoiceRenderer.Render(voice, 0, 0.05, 3, Rate));
        Assert.NotEqual(VoiceRenderer.Render(voice, 0, 0.05, 3, Rate), VoiceRenderer.Render(voice, 0, 0.05, 4, Rate));
    }
}
