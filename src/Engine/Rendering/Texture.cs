using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// An image the backends draw from: a PNG file, PNG bytes or raw RGBA pixels, with its size in pixels.
/// The headless backend never decodes it; a window backend keeps its own handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    private Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>A 1×1 white pixel: drawing it with a colour gives a flat fill.</summary>
    public static Texture White { get; } = FromPixels("white", 1, 1, [255, 255, 255, 255]);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG file the texture comes from, when it comes from a file.</summary>
    public string? SourcePath { get; private init; }

    /// <summary>RGBA pixels, 4 bytes each, rows from the top, when the texture was made in memory.</summary>
    public byte[]? Pixels { get; private init; }

    /// <summary>Raised by <see cref="MarkChanged"/>; a backend re-uploads when it sees a new value.</summary>
    public int Revision { get; private set; }

    /// <summary>The backend's own object for this texture (GPU texture id and the like).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A texture over a PNG file; the size is read from the file's header.</summary>
    public static Texture FromFile(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(path))
        {
            stream.ReadExactly(header);
        }

        var (width, height) = ReadPngSize(header);
        return new Texture(Path.GetFileNameWithoutExtension(path), width, height) { SourcePath = path };
    }

    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA pixels, got {rgba.Length}.", nameof(rgba));
        }

        return new Texture(name, width, height) { Pixels = rgba };
    }

    /// <summary>A texture of that size with no pixels of its own (tests, or pixels the backend fills).</summary>
    public static Texture Blank(string name, int width, int height) => new(name, width, height);

    /// <summary>Tells the backends that <see cref="Pixels"/> changed (a glyph page that grew).</summary>
    public void MarkChanged() => Revision++;

    public override string ToString() => $"{Name} ({Width}×{Height})";

    private static (int Width, int Height) ReadPngSize(ReadOnlySpan<byte> data)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (data.Length < 24 || !data[..8].SequenceEqual(signature) || !data[12..16].SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException("Not a PNG image.");
        }

        return (BinaryPrimitives.ReadInt32BigEndian(data[16..20]), BinaryPrimitives.ReadInt32BigEndian(data[20..24]));
    }
}
