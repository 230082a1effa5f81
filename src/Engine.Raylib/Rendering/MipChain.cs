using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>
/// RGBA pixels with every mipmap level down to 1×1 stored one after another, as the graphics device takes them.
/// Each level halves the one above (rounding down); colours are averaged by alpha, so transparent pixels around
/// a shape do not darken its edge.
/// </summary>
internal sealed class MipChain
{
    private const int Channels = 4;

    private MipChain(int width, int height, byte[] data, int levels)
    {
        Width = width;
        Height = height;
        Data = data;
        Levels = levels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>All levels, the full-size image first.</summary>
    public byte[] Data { get; }

    public int Levels { get; }

    public static int LevelCount(int width, int height) => 32 - int.LeadingZeroCount(Math.Max(width, height));

    public static (int Width, int Height) LevelSize(int width, int height, int level) =>
        (Math.Max(width >> level, 1), Math.Max(height >> level, 1));

    public static MipChain Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * Channels)
        {
            throw new ArgumentException($"Expected {width * height * Channels} bytes of RGBA pixels, got {rgba.Length}.", nameof(rgba));
        }

        var levels = LevelCount(width, height);
        var total = 0;
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = LevelSize(width, height, level);
            total += w * h * Channels;
        }

        var data = new byte[total];
        rgba.CopyTo(data);
        var source = 0;
        for (var level = 1; level < levels; level++)
        {
            var (sourceWidth, sourceHeight) = LevelSize(width, height, level - 1);
            var target = source + (sourceWidth * sourceHeight * Channels);
            Halve(data.AsSpan(source, sourceWidth * sourceHeight * Channels), sourceWidth, sourceHeight, data.AsSpan(target));
            source = target;
        }

        return new MipChain(width, height, data, levels);
    }

    // Runs once per picture at start-up: compiled optimised at once rather than first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Halve(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> target)
    {
        var width = Math.Max(sourceWidth / 2, 1);
        var height = Math.Max(sourceHeight / 2, 1);
        var stride = sourceWidth * Channels;
        fixed (byte* from = source)
        fixed (byte* to = target)
        {
            var output = to;
            for (var y = 0; y < height; y++)
            {
                var row0 = from + (Math.Min(2 * y, sourceHeight - 1) * stride);
                var row1 = from + (Math.Min((2 * y) + 1, sourceHeight - 1) * stride);
                for (var x = 0; x < width; x++)
                {
                    var column0 = Math.Min(2 * x, sourceWidth - 1) * Channels;
                    var column1 = Math.Min((2 * x) + 1, sourceWidth - 1) * Channels;
                    Average(row0 + column0, row0 + column1, row1 + column0, row1 + column1, output);
                    output += Channels;
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Average(byte* a, byte* b, byte* c, byte* d, byte* output)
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
}
