/*
 * Turns a rendered clip into the bytes of a WAVE file and reads such bytes back into samples.
 * Write gets interleaved 16-bit samples from Pcm16 and lays them behind the fixed header; Read
 * looks for the same fields at the same offsets, so a layout change has to be made in both.
 * Neither keeps state, and both work on a whole file in memory. SoundCheck compares Write's output
 * byte for byte with committed effects, so changing a header field or the sample order makes those
 * clips count as differing.
 */
using System.Buffers.Binary;
using SoundSynth.Synthesis;

namespace SoundSynth.Output;

/// <summary>16-bit PCM RIFF WAVE files: a canonical 44-byte header, then the interleaved samples.</summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    public static byte[] Write(RenderedClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = Pcm16.Interleave(clip);
        var channels = (short)clip.Channels.Count;
        var bytes = new byte[HeaderSize + (samples.Length * 2)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the marker and the size field itself: 100 stereo frames give
        // 400 sample bytes, a 444-byte file and 436 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        // Length of the format fields, which fill offsets 20 to 35 and so put the "data" marker at
        // 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * channels * 2);
        // Bytes in one frame, a sample for each channel: 2 for mono, 4 for stereo.
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], samples[i]);
        }

        return bytes;
    }

    /// <summary>Reads a 16-bit PCM file as this tool writes it; anything else is refused.</summary>
    public static DecodedSound Read(ReadOnlySpan<byte> bytes)
    {
        // The length test comes first so that the slices after it stay in range. With "data"
        // expected at 36, a file carrying another chunk before its samples is refused.
        if (bytes.Length < HeaderSize || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..16].SequenceEqual("WAVEfmt "u8) || !bytes[36..40].SequenceEqual("data"u8))
        {
            throw new InvalidDataException("Not a canonical RIFF WAVE file.");
        }

        var format = BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]);
        var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]);
        // Testing channels before the remainder keeps the divisor above zero. The data must be
        // whole frames and end exactly at the end of the file: a stereo size of 6 leaves 6 % 4 = 2
        // and is refused.
        if (format != 1 || bits != 16 || channels < 1 || rate <= 0 || size < 0 || size % (2 * channels) != 0 || HeaderSize + size != bytes.Length)
        {
            throw new InvalidDataException("Not a whole 16-bit PCM WAVE file.");
        }

        var samples = new short[size / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(HeaderSize + (i * 2))..]);
        }

        return new DecodedSound(rate, channels, samples);
    }
}
