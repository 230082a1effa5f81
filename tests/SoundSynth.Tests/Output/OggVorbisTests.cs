/*
 * Sends clips through the Vorbis encoder and back, and checks what must survive the round trip.
 * Vorbis is lossy, so samples are compared by signal to noise, while rate, channels and length
 * must match exactly.
 */
using SoundSynth.Mastering;
using SoundSynth.Output;

namespace SoundSynth.Tests.Output;

/// <summary>Needs the encoder of the Debian package vorbis-tools, which test.sh installs.</summary>
public class OggVorbisTests
{
    [Fact]
    public void An_encoded_clip_decodes_to_its_samples_with_its_channels_in_place()
    {
        // The right channel is silent, so swapped or mixed channels would show up in it.
        var clip = Clips.Tone(440, 0);

        var decoded = OggVorbis.Decode(OggVorbis.Encode(clip));

        Assert.Equal((clip.SampleRate, 2, clip.Length), (decoded.SampleRate, decoded.Channels, decoded.Frames));
        // Above 20 dB the power of the error is less than a hundredth of that of the signal.
        Assert.True(SoundCheck.SignalToNoiseDecibels(Pcm16.Interleave(clip), decoded.Samples) > 20);
        // Samples are interleaved, so the odd positions belong to the right channel.
        var right = decoded.Samples.Where((_, i) => i % 2 == 1).Select(s => s / 32767.0).ToArray();
        Assert.True(Levels.Peak(right) < 0.01, "the silent right channel stays silent");
    }

    /// <summary>
    /// Vorbis codes whole blocks, so a decoder that kept the padding of the last one would return
    /// more frames than these.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(33333)]
    [InlineData(150001)]
    public void A_decoded_clip_has_exactly_its_encoded_length_without_the_last_block_padding(int frames)
    {
        var clip = Clips.Tone(523.25, 659.26, seconds: frames / 44100.0);

        Assert.Equal(frames, OggVorbis.Decode(OggVorbis.Encode(clip)).Frames);
    }

    [Fact]
    public void Encoding_the_same_clip_twice_gives_the_same_bytes()
    {
        var clip = Clips.Tone(330, 220, seconds: 0.3);

        // An Ogg stream carries a serial number, so one picked at random would already make the
        // bytes differ.
        Assert.Equal(OggVorbis.Encode(clip), OggVorbis.Encode(clip));
    }

    [Fact]
    public void Bytes_that_are_no_ogg_vorbis_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => OggVorbis.Decode(WavFile.Write(Clips.Tone(440, null, seconds: 0.01))));
    }
}
