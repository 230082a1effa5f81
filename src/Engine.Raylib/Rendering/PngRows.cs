using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Raylib;

/// <summary>
/// The rows of an 8-bit RGBA, non-interlaced PNG file (what the game's art tools write), read one at a time, so a
/// picture can be reduced to its mipmap levels without ever holding it whole. Any other kind of PNG is left to the
/// general decoder: <see cref="Open"/> gives null for it.
/// </summary>
internal sealed class PngRows : RowSource, IDisposable
{
    private const int Channels = 4;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Stream file;
    private readonly ZLibStream pixels;
    private byte[] current;
    private byte[] previous;
    private int rowsRead;

    private PngRows(Stream file, int width, int height)
    {
        this.file = file;
        Width = width;
        Height = height;
        pixels = new ZLibStream(new ImageDataStream(file), CompressionMode.Decompress);
        current = new byte[(width * Channels) + 1];
        previous = new byte[current.Length];
    }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>The file's rows, or null when it is not an 8-bit RGBA, non-interlaced PNG.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static PngRows? Open(string path)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        try
        {
            Span<byte> header = stackalloc byte[33];
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header[..8].SequenceEqual(Signature)
                || BinaryPrimitives.ReadInt32BigEndian(header[8..]) != 13 || !header[12..16].SequenceEqual("IHDR"u8))
            {
                file.Dispose();
                return null;
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
            var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
            var (depth, colour, compression, filter, interlace) = (header[24], header[25], header[26], header[27], header[28]);
            if (width is <= 0 or > 16384 || height is <= 0 or > 16384 || depth != 8 || colour != 6 || compression != 0 || filter != 0 || interlace != 0)
            {
                file.Dispose();
                return null;
            }

            return new PngRows(file, width, height);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The next row, RGBA; it stays valid until the row after next is read.</summary>
    /// <exception cref="InvalidDataException">The image data is damaged or ends early.</exception>
    public override ReadOnlySpan<byte> NextRow()
    {
        if (rowsRead == Height)
        {
            throw new InvalidOperationException("Every row has been read.");
        }

        (current, previous) = (previous, current);
        try
        {
            pixels.ReadExactly(current);
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("The image data ends before its last row.", e);
        }

        if (rowsRead == 0)
        {
            Array.Clear(previous);
        }

        Unfilter(current[0], current.AsSpan(1), previous.AsSpan(1));
        rowsRead++;
        return current.AsSpan(1);
    }

    public void Dispose()
    {
        pixels.Dispose();
        file.Dispose();
    }

    // Runs over every byte of every picture: compiled optimised at once rather than first as slow tier-0 code. The
    // row above the first is all zeros, as the format has it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        var length = row.Length;
        fixed (byte* r = row)
        fixed (byte* a = above)
        {
            switch (filter)
            {
                case 0:
                    break;
                case 1:
                    SubRow(r, length);
                    break;
                case 2:
                    var vectors = length - (length % Vector<byte>.Count);
                    for (var i = 0; i < vectors; i += Vector<byte>.Count)
                    {
                        (Vector.Load(r + i) + Vector.Load(a + i)).Store(r + i);
                    }

                    for (var i = vectors; i < length; i++)
                    {
                        r[i] += a[i];
                    }

                    break;
                case 3:
                    AverageRow(r, a, length);
                    break;
                case 4:
                    PaethRow(r, a, length);
                    break;
                default:
                    throw new InvalidDataException($"Unknown PNG row filter {filter}.");
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void SubRow(byte* row, int length)
    {
        var left = Vector128<short>.Zero;
        for (var i = 0; i < length; i += Channels)
        {
            left = Store(row + i, Widen(row + i) + left);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void AverageRow(byte* row, byte* above, int length)
    {
        var left = Vector128<short>.Zero;
        for (var i = 0; i < length; i += Channels)
        {
            left = Store(row + i, Widen(row + i) + Vector128.ShiftRightLogical(left + Widen(above + i), 1));
        }
    }

    /// <summary>
    /// The Paeth filter undone a pixel at a time, its four channels side by side: each pixel's predictor is whichever
    /// of left, up and up-left is nearest to left + up − up-left (ties in that order).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void PaethRow(byte* row, byte* above, int length)
    {
        var left = Vector128<short>.Zero;
        var upLeft = Vector128<short>.Zero;
        for (var i = 0; i < length; i += Channels)
        {
            var up = Widen(above + i);
            var toLeft = Vector128.Abs(up - upLeft);
            var toUp = Vector128.Abs(left - upLeft);
            var toUpLeft = Vector128.Abs(left + up - upLeft - upLeft);
            var nearer = Vector128.ConditionalSelect(Vector128.LessThanOrEqual(toUp, toUpLeft), up, upLeft);
            var predictor = Vector128.ConditionalSelect(
                Vector128.LessThanOrEqual(toLeft, toUp) & Vector128.LessThanOrEqual(toLeft, toUpLeft), left, nearer);
            left = Store(row + i, Widen(row + i) + predictor);
            upLeft = up;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe Vector128<short> Widen(byte* pixel) =>
        Vector128.WidenLower(Vector128.CreateScalar(*(uint*)pixel).AsByte()).AsInt16();

    /// <summary>Stores the pixel's channels modulo 256 and gives them back so.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe Vector128<short> Store(byte* pixel, Vector128<short> channels)
    {
        var wrapped = channels & Vector128.Create((short)0xFF);
        *(uint*)pixel = Vector128.Narrow(wrapped.AsUInt16(), wrapped.AsUInt16()).AsUInt32().ToScalar();
        return wrapped;
    }

    /// <summary>The payloads of the file's IDAT chunks, one after another: the compressed image data.</summary>
    private sealed class ImageDataStream(Stream file) : Stream
    {
        private int left;
        private bool ended;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (left == 0)
            {
                if (ended || !NextImageChunk())
                {
                    return 0;
                }
            }

            var read = file.Read(buffer[..Math.Min(buffer.Length, left)]);
            if (read == 0)
            {
                throw new InvalidDataException("The PNG file ends inside a chunk.");
            }

            left -= read;
            if (left == 0)
            {
                Skip(4);
            }

            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>Moves to the next chunk's data, past the CRC of the one before; false at the image end.</summary>
        private bool NextImageChunk()
        {
            Span<byte> header = stackalloc byte[8];
            while (true)
            {
                if (file.ReadAtLeast(header, 8, throwOnEndOfStream: false) < 8)
                {
                    throw new InvalidDataException("The PNG file ends before its image end.");
                }

                var length = BinaryPrimitives.ReadInt32BigEndian(header);
                if (length < 0)
                {
                    throw new InvalidDataException("A PNG chunk has a negative length.");
                }

                if (header[4..].SequenceEqual("IDAT"u8))
                {
                    left = length;
                    if (length == 0)
                    {
                        Skip(4);
                    }

                    return true;
                }

                if (header[4..].SequenceEqual("IEND"u8))
                {
                    ended = true;
                    return false;
                }

                Skip(length + 4);
            }
        }

        private void Skip(int count)
        {
            Span<byte> sink = stackalloc byte[256];
            while (count > 0)
            {
                var read = file.Read(sink[..Math.Min(count, sink.Length)]);
                if (read == 0)
                {
                    throw new InvalidDataException("The PNG file ends inside a chunk.");
                }

                count -= read;
            }
        }
    }
}
