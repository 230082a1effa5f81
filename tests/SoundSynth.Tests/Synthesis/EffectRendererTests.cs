/*
 * Checks effect rendering end to end. A test builds an EffectSpec through Effect, with layers from
 * Tone or its own LayerSpec, renders it under a clip name, and measures channel 0 with the Levels
 * helpers or compares its samples. The clip name is an input as well as a label, because noise
 * layers change with it.
 */
using SoundSynth.Mastering;
using SoundSynth.Specs;
using SoundSynth.Synthesis;

namespace SoundSynth.Tests.Synthesis;

public class EffectRendererTests
{
    private const int Rate = 44100;

    private static EffectSpec Effect(double length, params LayerSpec[] layers) => new() { Length = length, Layers = layers };

    private static LayerSpec Tone(double start, double duration, double level = 1) =>
        new() { Pitch = "A4", Start = start, Duration = duration, Level = level, Envelope = new EnvelopeSpec { Attack = 0.01, Release = 0.05 } };

    private static double ShortTermDecibels(RenderedClip clip) => Levels.ToDecibels(Levels.ShortTermLoudness(clip.Channels[0], Rate));

    [Fact]
    public void An_effect_is_mono_of_its_length_and_starts_and_ends_at_silence_even_when_a_layer_rings_past_it()
    {
        var clip = EffectRenderer.Render(Effect(0.2, Tone(0, 0.5)), "cut");

        var samples = Assert.Single(clip.Channels);
        // The layer would last 0.55 s (0.5 held plus 0.05 release), yet the clip is cut at 0.2 ×
        // 44100 = 8820 samples.
        Assert.Equal(0.2 * Rate, samples.Length);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1], 12);
        // Looks at the sample where the closing fade begins. The tone's own release would start
        // only at 0.5 s, so a loud sample here shows that the silent end comes from the edge fade.
        Assert.True(Math.Abs(samples[^(int)(EdgeFades.OutSeconds * Rate)]) > 0.01, "the tone still sounds before the fade");
    }

    [Theory]
    [InlineData("A4", 0.001)]
    [InlineData("A4", 1)]
    [InlineData("A4", 30)]
    [InlineData("A2", 1)]
    [InlineData("A7", 1)]
    public void Every_tone_comes_out_at_the_effect_loudness_whatever_its_level_and_pitch(string pitch, double level)
    {
        var clip = EffectRenderer.Render(Effect(0.4, Tone(0, 0.3, level) with { Pitch = pitch }), "tone");

        // Levels from 0.001 to 30 span about 90 dB, so agreement to one decimal place shows that
        // the level of a lone layer cancels out.
        Assert.Equal(EffectRenderer.LoudnessDecibels, ShortTermDecibels(clip), 1);
    }

    [Fact]
    public void A_high_tone_comes_out_quieter_than_a_low_one_of_the_same_loudness()
    {
        var low = EffectRenderer.Render(Effect(0.4, Tone(0, 0.3) with { Pitch = "A3" }), "low");
        var high = EffectRenderer.Render(Effect(0.4, Tone(0, 0.3) with { Pitch = "A7" }), "high");

        // Both clips meet the same loudness target, so the 3 to 5 dB gap in plain RMS comes from
        // the loudness measure counting high frequencies more strongly.
        Assert.InRange(Levels.ToDecibels(Levels.Rms(low.Channels[0]) / Levels.Rms(high.Channels[0])), 3, 5);
    }

    [Fact]
    public void A_click_too_short_to_reach_the_loudness_stops_at_the_peak_ceiling()
    {
        var click = new LayerSpec { Wave = Waveform.Noise, Duration = 0.0005, Envelope = new EnvelopeSpec { Attack = 0.0002, Release = 0.0005 } };

        var clip = EffectRenderer.Render(Effect(0.05, click), "click");

        // The click lasts about 1 ms. Its peak meets the ceiling first, which leaves its loudness
        // short of the target.
        Assert.Equal(Normaliser.CeilingDecibels, Levels.ToDecibels(Levels.Peak(clip.Channels[0])), 6);
        Assert.True(ShortTermDecibels(clip) < EffectRenderer.LoudnessDecibels);
    }

    [Fact]
    public void Layers_and_strummed_chord_notes_start_at_their_times()
    {
        var strum = new LayerSpec { Chord = ["C5", "E5"], Strum = 0.1, Start = 0.05, Duration = 0.3, Envelope = new EnvelopeSpec { Attack = 0 } };

        var samples = EffectRenderer.Render(Effect(0.4, strum), "strum").Channels[0];

        var beforeStart = Levels.Peak(samples.AsSpan(0, (int)(0.05 * Rate)));
        // The notes start at 0.05 s and 0.15 s. This window covers 0.06 to 0.14 s, the first note
        // alone, and the next covers 0.16 to 0.24 s, where both sound. Two unrelated tones of
        // equal level add to about 1.41 times the RMS of one, so 1.2 leaves a margin.
        var firstNote = Levels.Rms(samples.AsSpan((int)(0.06 * Rate), (int)(0.08 * Rate)));
        var bothNotes = Levels.Rms(samples.AsSpan((int)(0.16 * Rate), (int)(0.08 * Rate)));
        Assert.Equal(0, beforeStart);
        Assert.True(firstNote > 0.01);
        Assert.True(bothNotes > 1.2 * firstNote);
    }

    [Fact]
    public void The_same_description_gives_the_same_samples_and_another_clip_name_other_noise()
    {
        var hiss = Effect(0.1, new LayerSpec { Wave = Waveform.Noise, Duration = 0.05 });

        Assert.Equal(EffectRenderer.Render(hiss, "a").Channels[0], EffectRenderer.Render(hiss, "a").Channels[0]);
        Assert.NotEqual(EffectRenderer.Render(hiss, "a").Channels[0], EffectRenderer.Render(hiss, "b").Channels[0]);
    }
}
