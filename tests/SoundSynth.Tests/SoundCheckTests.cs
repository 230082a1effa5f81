/*
 * Checks the comparison that tells whether a committed sound file still matches its description.
 * Each test renders a source, writes a file into a temporary folder and asks SoundCheck.Compare,
 * which returns null for a current file and otherwise a message. Effects are WAV files and must
 * match byte for byte. Music is lossy Ogg Vorbis, so it is decoded and judged by its format, its
 * length and its signal to noise.
 */
using SoundSynth.Output;
using SoundSynth.Specs;

namespace SoundSynth.Tests;

public class SoundCheckTests
{
    private static readonly SoundClipSource Effect = new("tick", new EffectSpec
    {
        Length = 0.1,
        Layers = [new LayerSpec { Pitch = "A5", Duration = 0.05 }],
    });

    /// <summary>
    /// One bar of 4 beats at tempo 120 lasts 2 s, which is 88200 samples at 44100 Hz.
    /// </summary>
    private static readonly SoundClipSource Music = new("loop", new MusicSpec
    {
        Tempo = 120,
        Bars = 1,
        Instruments = new Dictionary<string, VoiceSpec> { ["keys"] = new() { Envelope = new EnvelopeSpec { Decay = 0.3, Release = 0.2 } } },
        Tracks = [new TrackSpec { Instrument = "keys", Score = ["C4/1 E4/1 G4/1 C5/1"] }],
    });

    [Fact]
    public void A_committed_effect_is_current_only_while_it_is_the_rendering_byte_for_byte()
    {
        using var folder = new TempFolder();
        var file = folder.File(Effect.OutputFileName);
        var clip = Effect.Render();
        File.WriteAllBytes(file, Effect.Encode(clip));
        Assert.Null(SoundCheck.Compare(Effect, clip, file));

        var bytes = File.ReadAllBytes(file);
        // One changed byte near the end, among the samples, is enough: the file stays a valid WAV
        // but no longer equals the rendering.
        bytes[^100]++;
        File.WriteAllBytes(file, bytes);
        Assert.Equal("tick.wav differs from its description", SoundCheck.Compare(Effect, clip, file));

        File.Delete(file);
        Assert.Equal("tick.wav is missing", SoundCheck.Compare(Effect, clip, file));
    }

    [Fact]
    public void Committed_music_is_current_while_its_decoded_samples_are_close_to_the_rendering()
    {
        using var folder = new TempFolder();
        var file = folder.File(Music.OutputFileName);
        var clip = Music.Render();
        File.WriteAllBytes(file, Music.Encode(clip));

        // The decoded samples are not equal to the rendering, so null here means that the loss of
        // encoding is tolerated.
        Assert.Null(SoundCheck.Compare(Music, clip, file));
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void Committed_music_of_other_notes_or_another_length_is_not_current()
    {
        using var folder = new TempFolder();
        var file = folder.File(Music.OutputFileName);
        var clip = Music.Render();
        var music = (MusicSpec)Music.Spec;
        // Tempo and bars stay the same, so the length matches and only the samples can give the
        // other notes away. The with expressions copy the records and leave the shared Music as it
        // is.
        var otherNotes = Music with { Spec = music with { Tracks = [music.Tracks[0] with { Score = ["D4/1 F4/1 A4/1 D5/1"] }] } };
        // At tempo 100 a beat lasts 0.6 s, so the bar takes 2.4 s or 105840 samples.
        var longer = Music with { Spec = music with { Tempo = 100 } };

        File.WriteAllBytes(file, otherNotes.Encode(otherNotes.Render()));
        Assert.Contains("differs from its description (signal to noise", SoundCheck.Compare(Music, clip, file), StringComparison.Ordinal);

        File.WriteAllBytes(file, longer.Encode(longer.Render()));
        Assert.Contains("holds 2 channels × 105840 samples at 44100 Hz, its description 2 × 88200", SoundCheck.Compare(Music, clip, file), StringComparison.Ordinal);

        // A WAV file under the Ogg name must come back as a message, not as the decoder's
        // exception.
        File.WriteAllBytes(file, WavFile.Write(clip));
        Assert.StartsWith("loop.ogg does not decode", SoundCheck.Compare(Music, clip, file), StringComparison.Ordinal);
    }
}
