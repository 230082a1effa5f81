/*
 * Checks the WAV writer against its own reader and against the engine's, and the rounding of
 * samples to 16 bits. The refusal tests write a good file and then spoil its header or cut it
 * short, so they rely on the 44-byte header that puts the data size at offset 40.
 */
using System.Buffers.Binary;
using Engine;
using SoundSynth.Output;

namespace SoundSynth.Tests.Output;

public class WavFileTests
{
    [Fact]
    public void A_written_file_reads_back_sample_for_sample()
    {
        var clip = Clips.Tone(440, 660, seconds: 0.1, rate: 22050);

        var read = WavFile.Read(WavFile.Write(clip));

        Assert.Equal((22050, 2), (read.SampleRate, read.Channels));
        Assert.Equal(Pcm16.Interleave(clip), read.Samples);
        // Frame 7 of channel 1 lies at 7 * 2 + 1 = 15, which pins the order of the channels.
        Assert.Equal(Pcm16.ToShort(clip.Channels[1][7]), read.Samples[(7 * 2) + 1]);
    }

    [Fact]
    public void The_engine_reads_the_length_of_a_written_file()
    {
        using var folder = new TempFolder();
        var file = folder.File("tone.wav");
        File.WriteAllBytes(file, WavFile.Write(Clips.Tone(440, null, seconds: 0.25)));

        var clip = AudioClipFiles.FromFile(file);

        Assert.NotNull(clip);
        Assert.Equal("tone", clip.Name);
        Assert.Equal(0.25, clip.Length, 6);
    }

    /// <summary>
    /// The rows spoil, in turn, the RIFF mark, the WAVE mark, the format tag (1 is PCM), the bits
    /// per sample and the low byte of the data size. The last turns 882 bytes (0x372) into 1023
    /// (0x3FF), more than the file holds.
    /// </summary>
    [Theory]
    [InlineData(0, (byte)'X')]
    [InlineData(8, (byte)'X')]
    [InlineData(20, 3)]
    [InlineData(34, 8)]
    [InlineData(40, 0xFF)]
    public void A_file_that_is_not_whole_16_bit_pcm_is_refused(int offset, byte value)
    {
        var bytes = WavFile.Write(Clips.Tone(440, null, seconds: 0.01));
        bytes[offset] = value;

        Assert.Throws<InvalidDataException>(() => WavFile.Read(bytes));
    }

    [Fact]
    public void A_truncated_file_is_refused()
    {
        var bytes = WavFile.Write(Clips.Tone(440, null, seconds: 0.01));
        // The length of the whole file counts the header too, so as a data size it claims 44 bytes
        // too many.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), bytes.Length);

        Assert.Throws<InvalidDataException>(() => WavFile.Read(bytes));
        // 30 bytes end in the middle of the format chunk.
        Assert.Throws<InvalidDataException>(() => WavFile.Read(bytes.AsSpan(0, 30)));
    }

    /// <summary>
    /// The scale is 32767, so 0.5 gives 16383.5 and rounds to 16384. -1 gives -32767, and only
    /// values beyond it reach the lower rail of -32768.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.5, 16384)]
    [InlineData(-0.5, -16384)]
    [InlineData(1.0, 32767)]
    [InlineData(1.5, 32767)]
    [InlineData(-1.0, -32767)]
    [InlineData(-2.0, -32768)]
    [InlineData(0.00001, 0)]
    public void Samples_round_to_16_bits_and_hold_at_the_rails(double sample, short value) => Assert.Equal(value, Pcm16.ToShort(sample));
}
