namespace Engine;

/// <summary>
/// A picture drawn into rather than loaded: <see cref="RenderTargets.Blit"/> draws a texture into it through a
/// material, and its pixels are then read on the processor, whatever backend drew them.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>The target reads come from; none until one is made active.</summary>
    public static RenderTexture? Active { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows from the top: what the last blit drew (transparent before any).</summary>
    public byte[] Pixels { get; }

    /// <summary>A copy of the active target's pixels.</summary>
    public static byte[] ReadActivePixels() =>
        (Active ?? throw new InvalidOperationException("No render target is active to read from.")).Pixels.ToArray();

    public override string ToString() => $"render target ({Width}×{Height})";
}
