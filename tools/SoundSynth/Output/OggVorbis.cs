using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using NVorbis;
using SoundSynth.Synthesis;

namespace SoundSynth.Output;

/// <summary>
/// Ogg Vorbis through the encoder of the Debian package vorbis-tools, run as a program with its own arguments (never a
/// shell), and a managed decoder to check what it made. A fixed stream serial keeps the output the same run to run.
/// </summary>
public static class OggVorbis
{
    public const string Encoder = "oggenc";

    /// <summary>Vorbis quality, -1 to 10: small files, and still clean for soft music.</summary>
    public const int Quality = 3;

    public static byte[] Encode(RenderedClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var output = Path.Combine(Path.GetTempPath(), $"soundsynth-{Environment.ProcessId}-{Guid.NewGuid():N}.ogg");
        var start = new ProcessStartInfo(Encoder)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in EncoderArguments(clip, output))
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = StartEncoder(start);
            var errors = process.StandardError.ReadToEndAsync();
            var samples = Pcm16.Interleave(clip);
            var raw = new byte[samples.Length * 2];
            Buffer.BlockCopy(samples, 0, raw, 0, raw.Length);
            process.StandardInput.BaseStream.Write(raw);
            process.StandardInput.Close();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new IOException($"{Encoder} failed ({process.ExitCode}): {errors.GetAwaiter().GetResult().Trim()}");
            }

            return File.ReadAllBytes(output);
        }
        finally
        {
            File.Delete(output);
        }
    }

    /// <exception cref="InvalidDataException">The bytes are no Ogg Vorbis stream.</exception>
    public static DecodedSound Decode(byte[] bytes)
    {
        using var reader = OpenReader(bytes);

        // The last page's position is the stream's length; the decoder can hand out padding past it, which is dropped.
        var wanted = reader.TotalSamples * reader.Channels;
        var samples = new List<short>((int)Math.Min(wanted, int.MaxValue));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while (samples.Count < wanted && (read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < read && samples.Count < wanted; i++)
            {
                samples.Add(Pcm16.ToShort(buffer[i]));
            }
        }

        return new DecodedSound(reader.SampleRate, reader.Channels, [.. samples]);
    }

    private static VorbisReader OpenReader(byte[] bytes)
    {
        try
        {
            return new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException("Not an Ogg Vorbis stream.", e);
        }
    }

    private static string[] EncoderArguments(RenderedClip clip, string output) =>
    [
        "--quiet",
        "--quality", Quality.ToString(CultureInfo.InvariantCulture),
        "--serial", "1",
        "--raw",
        "--raw-bits=16",
        "--raw-chan=" + clip.Channels.Count.ToString(CultureInfo.InvariantCulture),
        "--raw-rate=" + clip.SampleRate.ToString(CultureInfo.InvariantCulture),
        BitConverter.IsLittleEndian ? "--raw-endianness=0" : "--raw-endianness=1",
        "--output", output,
        "-",
    ];

    private static Process StartEncoder(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new IOException($"{Encoder} did not start.");
        }
        catch (Win32Exception e)
        {
            throw new IOException($"{Encoder} was not found: install the Debian package vorbis-tools to encode the music.", e);
        }
    }
}
