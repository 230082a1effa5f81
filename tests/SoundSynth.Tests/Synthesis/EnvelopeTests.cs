/*
 * Checks the envelope as a pure function of time: Envelope.Level gives the gain at a moment for a
 * given hold, and Envelope.Length gives hold plus release.
 */
using SoundSynth.Specs;
using SoundSynth.Synthesis;

namespace SoundSynth.Tests.Synthesis;

public class EnvelopeTests
{
    /// <summary>
    /// Decay counts from the end of the attack and closes the gap to sustain exponentially. After
    /// one decay time with sustain 0.5 the level is 0.5 + 0.5 × e^-1 = 0.68394. A null decay stays
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0.01, null, 0.0, 0.0, 0.0)]
    [InlineData(0.01, null, 0.0, 0.005, 0.5)]
    [InlineData(0.01, null, 0.0, 0.01, 1.0)]
    [InlineData(0.01, null, 0.0, 0.5, 1.0)]
    [InlineData(0.0, null, 0.0, 0.0, 1.0)]
    [InlineData(0.0, 0.1, 0.0, 0.1, 0.36788)]
    [InlineData(0.0, 0.1, 0.5, 0.1, 0.68394)]
    [InlineData(0.0, 0.05, 0.5, 0.9, 0.5)]
    [InlineData(0.01, 0.1, 0.0, 0.11, 0.36788)]
    public void Attack_rises_smoothly_then_the_level_falls_toward_sustain(double attack, double? decay, double sustain, double seconds, double level)
    {
        var envelope = new EnvelopeSpec { Attack = attack, Decay = decay, Sustain = sustain, Release = 0.2 };

        Assert.Equal(level, Envelope.Level(envelope, seconds, hold: 1), 4);
    }

    [Theory]
    [InlineData(0.5, 1.0)]
    [InlineData(0.6, 0.5)]
    [InlineData(0.7, 0.0)]
    [InlineData(0.75, 0.0)]
    public void Release_fades_from_the_held_level_to_silence(double seconds, double level)
    {
        var envelope = new EnvelopeSpec { Attack = 0, Release = 0.2 };

        Assert.Equal(level, Envelope.Level(envelope, seconds, hold: 0.5), 9);
        Assert.Equal(0.7, Envelope.Length(envelope, 0.5), 9);
    }

    [Fact]
    public void A_note_released_during_its_attack_fades_from_where_it_got()
    {
        var envelope = new EnvelopeSpec { Attack = 0.1, Release = 0.1 };

        // The attack is half done at release, so the fade starts from 0.5, and halfway through the
        // 0.1 s release 0.25 is left.
        Assert.Equal(0.5, Envelope.Level(envelope, 0.05, hold: 0.05), 9);
        Assert.Equal(0.25, Envelope.Level(envelope, 0.1, hold: 0.05), 9);
        Assert.True(Envelope.Level(envelope, 0.06, hold: 0.05) < 0.5);
    }
}
