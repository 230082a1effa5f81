namespace Engine.Raylib;

/// <summary>A picture's RGBA rows from the top, handed out one at a time.</summary>
internal abstract class RowSource
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>The next row, <see cref="Width"/> × 4 bytes; it stays valid until the row after next is read.</summary>
    public abstract ReadOnlySpan<byte> NextRow();
}

/// <summary>The rows of RGBA pixels already in memory, which must stay where they are while it is read.</summary>
internal sealed unsafe class PixelRows(byte* pixels, int width, int height) : RowSource
{
    private int next;

    public override int Width => width;

    public override int Height => height;

    public override ReadOnlySpan<byte> NextRow() => new(pixels + ((long)next++ * width * 4), width * 4);
}
