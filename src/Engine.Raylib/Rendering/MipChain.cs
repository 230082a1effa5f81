using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// RGBA pixels of the mipmap levels from <see cref="FirstLevel"/> down to 1×1, stored one after another, as the
/// graphics device takes them. Each level halves the one above (rounding down); colours are averaged by alpha, so
/// transparent pixels around a shape do not darken its edge. The pixels live in native memory, handed back on
/// <see cref="Dispose"/> right after the upload, so no copy of a picture outlasts it on the managed heap.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    private const int Channels = 4;

    private byte* data;

    private MipChain(int width, int height, int firstLevel, byte* data, int byteCount)
    {
        Width = width;
        Height = height;
        FirstLevel = firstLevel;
        Levels = LevelCount(width, height);
        this.data = data;
        ByteCount = byteCount;
    }

    ~MipChain() => Free();

    /// <summary>The size of level 0, which the chain leaves out when <see cref="FirstLevel"/> is above 0.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The finest level the chain holds.</summary>
    public int FirstLevel { get; }

    /// <summary>Levels of the full chain, level 0 included.</summary>
    public int Levels { get; }

    /// <summary>Bytes of all levels held.</summary>
    public int ByteCount { get; }

    public static int LevelCount(int width, int height) => 32 - int.LeadingZeroCount(Math.Max(width, height));

    public static (int Width, int Height) LevelSize(int width, int height, int level) =>
        (Math.Max(width >> level, 1), Math.Max(height >> level, 1));

    /// <summary>The levels from <paramref name="firstLevel"/> on (clamped to the coarsest) of an RGBA picture.</summary>
    public static MipChain Build(ReadOnlySpan<byte> rgba, int width, int height, int firstLevel = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * Channels)
        {
            throw new ArgumentException($"Expected {width * height * Channels} bytes of RGBA pixels, got {rgba.Length}.", nameof(rgba));
        }

        fixed (byte* picture = rgba)
        {
            return Build(new PixelRows(picture, width, height), firstLevel);
        }
    }

    /// <summary>
    /// The levels from <paramref name="firstLevel"/> on (clamped to the coarsest) of a picture read row by row: a
    /// chain without level 0 halves each pair of rows as it comes, so the whole picture is never held.
    /// </summary>
    public static MipChain Build(RowSource rows, int firstLevel)
    {
        var (width, height) = (rows.Width, rows.Height);
        var levels = LevelCount(width, height);
        firstLevel = Math.Clamp(firstLevel, 0, levels - 1);
        var kept = BytesOfLevels(width, height, firstLevel, levels);
        var skipped = BytesOfLevels(width, height, 1, firstLevel);
        var chain = new MipChain(width, height, firstLevel, (byte*)NativeMemory.Alloc((nuint)kept), kept);
        var scratch = skipped > 0 ? (byte*)NativeMemory.Alloc((nuint)skipped) : null;
        try
        {
            var target = chain.data;
            var skippedTarget = scratch;
            byte* source;
            int level;
            if (firstLevel == 0)
            {
                for (var y = 0; y < height; y++)
                {
                    rows.NextRow().CopyTo(new Span<byte>(target + ((long)y * width * Channels), width * Channels));
                }

                source = target;
                target += width * height * Channels;
                level = 1;
            }
            else
            {
                var (halfWidth, halfHeight) = LevelSize(width, height, 1);
                var output = firstLevel == 1 ? target : skippedTarget;
                for (var y = 0; y < halfHeight; y++)
                {
                    var upper = rows.NextRow();
                    var lower = height > 1 ? rows.NextRow() : upper;
                    fixed (byte* row0 = upper)
                    fixed (byte* row1 = lower)
                    {
                        HalveRows(row0, row1, width, output + ((long)y * halfWidth * Channels));
                    }
                }

                source = output;
                if (firstLevel == 1)
                {
                    target += halfWidth * halfHeight * Channels;
                }
                else
                {
                    skippedTarget += halfWidth * halfHeight * Channels;
                }

                level = 2;
            }

            for (; level < levels; level++)
            {
                var (sourceWidth, sourceHeight) = LevelSize(width, height, level - 1);
                var output = level < firstLevel ? skippedTarget : target;
                Halve(source, sourceWidth, sourceHeight, output);
                var (w, h) = LevelSize(width, height, level);
                if (level < firstLevel)
                {
                    skippedTarget += w * h * Channels;
                }
                else
                {
                    target += w * h * Channels;
                }

                source = output;
            }
        }
        catch
        {
            chain.Dispose();
            throw;
        }
        finally
        {
            NativeMemory.Free(scratch);
        }

        return chain;
    }

    /// <summary>The pixels of one held level.</summary>
    public ReadOnlySpan<byte> Level(int level)
    {
        ObjectDisposedException.ThrowIf(data is null, this);
        ArgumentOutOfRangeException.ThrowIfLessThan(level, FirstLevel);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, Levels);
        var (w, h) = LevelSize(Width, Height, level);
        return new ReadOnlySpan<byte>(data + BytesOfLevels(Width, Height, FirstLevel, level), w * h * Channels);
    }

    /// <summary>The held levels from <paramref name="level"/> on, for the upload.</summary>
    public byte* From(int level)
    {
        ObjectDisposedException.ThrowIf(data is null, this);
        return data + BytesOfLevels(Width, Height, FirstLevel, level);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private static int BytesOfLevels(int width, int height, int from, int to)
    {
        var total = 0;
        for (var level = from; level < to; level++)
        {
            var (w, h) = LevelSize(width, height, level);
            total += w * h * Channels;
        }

        return total;
    }

    private static void Halve(byte* from, int sourceWidth, int sourceHeight, byte* to)
    {
        var width = Math.Max(sourceWidth / 2, 1);
        var height = Math.Max(sourceHeight / 2, 1);
        var stride = sourceWidth * Channels;
        for (var y = 0; y < height; y++)
        {
            var row0 = from + (Math.Min(2 * y, sourceHeight - 1) * stride);
            var row1 = from + (Math.Min((2 * y) + 1, sourceHeight - 1) * stride);
            HalveRows(row0, row1, sourceWidth, to + (y * width * Channels));
        }
    }

    // Runs over every pixel of every picture: compiled optimised at once rather than first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveRows(byte* row0, byte* row1, int sourceWidth, byte* output)
    {
        var width = Math.Max(sourceWidth / 2, 1);
        for (var x = 0; x < width; x++)
        {
            var column0 = Math.Min(2 * x, sourceWidth - 1) * Channels;
            var column1 = Math.Min((2 * x) + 1, sourceWidth - 1) * Channels;
            Average(row0 + column0, row0 + column1, row1 + column0, row1 + column1, output);
            output += Channels;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Average(byte* a, byte* b, byte* c, byte* d, byte* output)
    {
        int alphaA = a[3], alphaB = b[3], alphaC = c[3], alphaD = d[3];
        var alpha = alphaA + alphaB + alphaC + alphaD;
        if (alpha == 4 * 255 || alpha == 0)
        {
            output[0] = (byte)((a[0] + b[0] + c[0] + d[0] + 2) >> 2);
            output[1] = (byte)((a[1] + b[1] + c[1] + d[1] + 2) >> 2);
            output[2] = (byte)((a[2] + b[2] + c[2] + d[2] + 2) >> 2);
            output[3] = (byte)((alpha + 2) >> 2);
            return;
        }

        var weight = 1f / alpha;
        output[0] = (byte)((((a[0] * alphaA) + (b[0] * alphaB) + (c[0] * alphaC) + (d[0] * alphaD)) * weight) + 0.5f);
        output[1] = (byte)((((a[1] * alphaA) + (b[1] * alphaB) + (c[1] * alphaC) + (d[1] * alphaD)) * weight) + 0.5f);
        output[2] = (byte)((((a[2] * alphaA) + (b[2] * alphaB) + (c[2] * alphaC) + (d[2] * alphaD)) * weight) + 0.5f);
        output[3] = (byte)((alpha + 2) >> 2);
    }

    private void Free()
    {
        NativeMemory.Free(data);
        data = null;
    }
}
