/*
 * Renders small loops of music and checks their length, seam, panning, loudness and refusal of
 * unsuitable notes. Loop builds the shared description, and each test adds its tracks. Steps then
 * measures how smoothly a rendered channel joins its own start. The low sample rate keeps the
 * rendering short.
 */
using SoundSynth.Mastering;
using SoundSynth.Music;
using SoundSynth.Specs;

namespace SoundSynth.Tests.Music;

public class MusicRendererTests
{
    private const int Rate = 8000;

    /// <summary>
    /// At tempo 120 a beat lasts 0.5 s, so the two bars make 4 s. The pad's release of 0.6 s
    /// outlasts a beat, which the seam test needs, and the hat is noise and so has no pitch.
    /// </summary>
    private static MusicSpec Loop(ReverbSpec? reverb, params TrackSpec[] tracks) => new()
    {
        Tempo = 120,
        Bars = 2,
        Instruments = new Dictionary<string, VoiceSpec>
        {
            ["pad"] = new() { Wave = Waveform.Saw, Envelope = new EnvelopeSpec { Attack = 0.05, Release = 0.6 }, Filter = new FilterSpec { Cutoff = 1200 } },
            ["hat"] = new() { Wave = Waveform.Noise, Envelope = new EnvelopeSpec { Decay = 0.03, Release = 0.05 } },
        },
        Tracks = tracks,
        Reverb = reverb,
    };

    // Beside the largest step anywhere inside the loop, the step from its last sample back to its first.
    private static (double Seam, double Largest) Steps(double[] channel)
    {
        var largest = 0.0;
        for (var i = 1; i < channel.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(channel[i] - channel[i - 1]));
        }

        // The step inside the loop is the yardstick, because a fixed limit would depend on the
        // loudness and the waveform.
        return (Math.Abs(channel[0] - channel[^1]), largest);
    }

    [Fact]
    public void The_loop_lasts_exactly_its_bars_in_stereo()
    {
        var clip = MusicRenderer.Render(Loop(null, new TrackSpec { Instrument = "pad", Score = ["A3/4", "C4/4"] }), "loop", Rate);

        Assert.Equal(2, clip.Channels.Count);
        // 2 bars of 4 beats of 0.5 s at 8000 Hz are 32000 samples; the release of the last note
        // must not lengthen the clip.
        Assert.Equal(2 * 4 * 0.5 * Rate, clip.Length);
    }

    [Fact]
    public void A_note_held_over_the_loop_point_rings_on_at_the_start_so_the_seam_is_smooth()
    {
        // The chord fills the last beat and ends right at the loop point, so what sounds at the
        // start can only be its release wrapped round.
        var clip = MusicRenderer.Render(Loop(null, new TrackSpec { Instrument = "pad", Score = ["-/4", "-/3 A3+E4/1"] }), "loop", Rate);

        foreach (var channel in clip.Channels)
        {
            // This is 0.1 s in, well within the release. Two neighbouring samples are tried, as
            // one alone may fall on a zero crossing.
            Assert.True(Math.Abs(channel[Rate / 10]) > 0 || Math.Abs(channel[(Rate / 10) + 1]) > 0, "the release should sound after the loop point");
            var (seam, largest) = Steps(channel);
            Assert.True(seam < largest / 4, $"seam step {seam} against {largest}");
        }
    }

    [Fact]
    public void Pan_places_a_track_between_the_channels()
    {
        var clip = MusicRenderer.Render(Loop(null, new TrackSpec { Instrument = "pad", Pan = -0.5, Score = ["A3/4", "A3/4"] }), "loop", Rate);

        // A negative pan leans to channel 0, the left, but leaves the right one sounding.
        Assert.True(Levels.Rms(clip.Channels[0]) > 2 * Levels.Rms(clip.Channels[1]));
        Assert.True(Levels.Rms(clip.Channels[1]) > 0);
    }

    [Fact]
    public void The_loop_is_brought_to_the_music_loudness()
    {
        // The track is made very quiet, so the target is reached only if the finished mix is
        // scaled up to it.
        var clip = MusicRenderer.Render(Loop(null, new TrackSpec { Instrument = "pad", Level = 0.01, Score = ["A3/4", "C4/4"] }), "loop", Rate);

        Assert.Equal(MusicRenderer.LoudnessDecibels, Levels.ToDecibels(Levels.Loudness(clip.Channels, Rate)), 1);
    }

    /// <summary>
    /// Each row gives an instrument the other kind of note: a bare hit for the pitched pad, a pitch
    /// for the noise hat.
    /// </summary>
    [Theory]
    [InlineData("pad", "x/4")]
    [InlineData("hat", "A4/4")]
    public void Pitched_instruments_take_pitches_and_noise_takes_hits(string instrument, string bar)
    {
        // Repeating the one bar fills the loop's two, which leaves the kind of note as the fault.
        var loop = Loop(null, new TrackSpec { Instrument = instrument, Score = [bar], Repeat = 2 });

        var error = Assert.Throws<SoundSpecException>(() => MusicRenderer.Render(loop, "loop", Rate));

        Assert.Contains("loop: track 1: bar 1", error.Message, StringComparison.Ordinal);
    }
}
