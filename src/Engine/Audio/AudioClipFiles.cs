using System.Buffers.Binary;

namespace Engine;

/// <summary>Makes clips from sound files (WAV and Ogg Vorbis): the name is the file name, the length is read from the file's headers.</summary>
public static class AudioClipFiles
{
    /// <summary>The extensions a clip file may have, in the order they are looked for.</summary>
    public static IReadOnlyList<string> Extensions { get; } = [".ogg", ".wav"];

    public static AudioClip? FromFile(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            var length = Path.GetExtension(file).ToLowerInvariant() == ".wav" ? WavLength(bytes) : OggLength(bytes);
            return new AudioClip(Path.GetFileNameWithoutExtension(file), length, file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentOutOfRangeException)
        {
            Log.Error($"Sound '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Seconds of a RIFF WAVE file: the data chunk's size over the byte rate of its format chunk.</summary>
    internal static double WavLength(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("Not a WAVE file.");
        }

        var byteRate = 0;
        var position = 12;
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(position + 4, 4));
            if (id.SequenceEqual("fmt "u8) && size >= 12)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(position + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                return byteRate > 0 ? (double)size / byteRate : throw new InvalidDataException("WAVE data before its format.");
            }

            position += 8 + size + (size & 1);
        }

        throw new InvalidDataException("WAVE file without data.");
    }

    /// <summary>Seconds of an Ogg Vorbis file: the last page's sample position over the sample rate of the identification header.</summary>
    internal static double OggLength(ReadOnlySpan<byte> data)
    {
        var header = data.IndexOf("\u0001vorbis"u8);
        if (!data.StartsWith("OggS"u8) || header < 0 || header + 16 > data.Length)
        {
            throw new InvalidDataException("Not an Ogg Vorbis file.");
        }

        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(header + 12, 4));
        var lastPage = data.LastIndexOf("OggS"u8);
        if (sampleRate <= 0 || lastPage < 0 || lastPage + 14 > data.Length)
        {
            throw new InvalidDataException("Ogg Vorbis file without a sample rate or pages.");
        }

        var samples = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(lastPage + 6, 8));
        return Math.Max(samples, 0) / (double)sampleRate;
    }
}
