/*
 * Checks the game's sound clips from three sides: the constants, the played list and the
 * descriptions are compared by name, the files are decoded and measured, and each file is compared
 * with a fresh render of its description. Most theories take their cases from SoundClipFiles, so a
 * new constant, list row or description brings new cases without an edit here. The measuring tests
 * share Decode, which picks the decoder from the kind of spec. The tests with the Slow trait
 * handle the whole music loop or render clips anew.
 */
using Engine;
using Game.Sound;
using SoundSynth;
using SoundSynth.Output;
using SoundSynth.Specs;

namespace WildSigil.Tests.Appframe;

/// <summary>Every clip the game names is a shipped sound file that decodes cleanly and is what its description makes.</summary>
public class SoundClipTests
{
    /// <summary>
    /// Compared with &gt;= against the magnitude, so 32767, -32767 and -32768 all count as clipped
    /// and 32766 is the loudest sample that passes.
    /// </summary>
    private const int ClippedLevel = short.MaxValue;

    /// <summary>
    /// Union drops duplicates, so a name that is both defined and played gives one case.
    /// </summary>
    public static TheoryData<string> NamedClips => [.. SoundClipFiles.DefinedNames.Union(SoundClipFiles.PlayedNames).Order(StringComparer.Ordinal)];

    public static TheoryData<string> DescribedClips => [.. SoundClipFiles.Sources.Select(source => source.Name)];

    public static TheoryData<string> Effects => [.. SoundClipFiles.Sources.Where(source => source.Spec is EffectSpec).Select(source => source.Name)];

    private static DecodedSound Decode(SoundClipSource source)
    {
        // The spec decides the format: a MusicSpec is read as Ogg Vorbis, any other spec as WAV.
        var bytes = File.ReadAllBytes(SoundClipFiles.Library.OutputFile(source));
        return source.Spec is MusicSpec ? OggVorbis.Decode(bytes) : WavFile.Read(bytes);
    }

    [Theory]
    [MemberData(nameof(NamedClips))]
    public void Every_named_clip_loads_by_its_resource_path(string name)
    {
        var clip = new AudioClipLoader().Load(SoundDefine.soundsPaths[0] + name, SoundClipFiles.Assets);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.True(clip.Length > 0);
    }

    [Fact]
    public void The_game_plays_only_clips_that_SoundDefine_names()
    {
        // Except works one way: a defined name that is missing from the played list still passes.
        Assert.Empty(SoundClipFiles.PlayedNames.Except(SoundClipFiles.DefinedNames));
        // Except compares sets and would hide a row listed twice; comparing the counts catches it.
        Assert.Equal(SoundClipFiles.PlayedNames.Count, SoundClipFiles.PlayedNames.Distinct().Count());
    }

    [Fact]
    public void Every_description_makes_a_named_clip_and_the_clip_folder_holds_only_made_clips()
    {
        Assert.Empty(SoundClipFiles.Sources.Select(source => source.Name).Except(SoundClipFiles.DefinedNames));
        Assert.Empty(SoundClipFiles.Library.OrphanOutputs(SoundClipFiles.Sources));
    }

    [Theory]
    [MemberData(nameof(DescribedClips))]
    public void Every_clip_decodes_at_the_length_the_engine_reads_without_clipping(string name)
    {
        var source = SoundClipFiles.Source(name);

        var sound = Decode(source);

        // The engine's own reader measures the same file separately from Decode, and the two
        // lengths must agree to six decimals.
        var engineClip = AudioClipFiles.FromFile(SoundClipFiles.Library.OutputFile(source));
        Assert.NotNull(engineClip);
        Assert.Equal(44100, sound.SampleRate);
        Assert.True(sound.Frames > 0);
        Assert.Equal(sound.Seconds, engineClip.Length, 6);
        // Widened to int first, because Math.Abs of a 16-bit -32768 overflows and throws.
        Assert.DoesNotContain(sound.Samples, sample => Math.Abs((int)sample) >= ClippedLevel);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_mono_and_fades_in_and_out_from_silence(string name)
    {
        var sound = Decode(SoundClipFiles.Source(name));

        Assert.Equal(1, sound.Channels);
        Assert.InRange(sound.Seconds, 0.05, 2);
        var peak = sound.Samples.Max(sample => Math.Abs((int)sample));
        // 44100 / 5000 gives 8 samples, about 0.18 ms at each end. The clip was checked to be
        // mono, so samples and frames are the same here.
        var edge = sound.SampleRate / 5000;
        Assert.Equal(0, sound.Samples[0]);
        Assert.Equal(0, sound.Samples[^1]);
        // Integer division sets the limit at a twentieth of the peak: a peak of 20000 allows 1000.
        Assert.All(sound.Samples[..edge], sample => Assert.True(Math.Abs((int)sample) <= peak / 20, $"fade-in: {sample} against a peak of {peak}"));
        Assert.All(sound.Samples[^edge..], sample => Assert.True(Math.Abs((int)sample) <= peak / 20, $"fade-out: {sample} against a peak of {peak}"));
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void The_music_is_a_stereo_loop_of_half_a_minute_to_a_minute_without_a_step_at_its_seam()
    {
        var sound = Decode(SoundClipFiles.Source(SoundDefine.bgm_Game));

        Assert.Equal(2, sound.Channels);
        Assert.InRange(sound.Seconds, 30, 60);
        for (var channel = 0; channel < 2; channel++)
        {
            // Samples of the two channels alternate, so even indexes belong to channel 0 and odd
            // ones to channel 1.
            var samples = sound.Samples.Where((_, i) => i % 2 == channel).Select(sample => (int)sample).ToArray();
            var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
            var seam = Math.Abs(samples[0] - samples[^1]);
            // The jump from the last sample back to the first may be no larger than the 99th
            // percentile of the sorted steps, so a few extreme steps inside the loop can't excuse
            // an audible seam. With 1000 steps the limit is the one at index 990.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"channel {channel}: the seam steps {seam}, 99 % of steps inside the loop at most {steps[(int)(steps.Length * 0.99)]}");
        }
    }

    [Trait("Speed", "Slow")]
    [Theory]
    [MemberData(nameof(DescribedClips))]
    public void Every_committed_clip_is_what_its_description_makes(string name)
    {
        var source = SoundClipFiles.Source(name);

        // Null stands for a match; anything else Compare returns fails the test.
        Assert.Null(SoundCheck.Compare(source, source.Render(), SoundClipFiles.Library.OutputFile(source)));
    }
}
