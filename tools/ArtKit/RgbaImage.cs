/*
 * Carries pixels between Skia bitmaps, PNG bytes and a plain managed array. From and Decode bring
 * pixels in, the latter by way of the former, and EncodePng writes them out. Both directions
 * describe the array with the same layout, four bytes per pixel and no row padding.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ArtKit;

/// <summary>Straight-alpha RGBA pixels, row by row from the top: what the atlas page and its PNG hold.</summary>
public sealed class RgbaImage(int width, int height, byte[] pixels)
{
    public RgbaImage(int width, int height)
        : this(width, height, new byte[width * height * 4])
    {
    }

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// This is the array given to the constructor, not a copy, so edits show on both sides. The
    /// pixel at (x, y) starts at (y * Width + x) * 4: for x 2, y 1 and width 10 that is 48.
    /// </summary>
    public byte[] Pixels { get; } = pixels;

    public static RgbaImage From(SKBitmap bitmap)
    {
        // ReadPixels converts to this layout whatever the bitmap's own format, dividing colours by
        // alpha where they were premultiplied.
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        // Skia writes through a raw address, so the garbage collector must not move the array
        // until the handle is freed.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            if (source is null || !source.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
            {
                throw new ArtException("the rendered sprite could not be read back");
            }
        }
        finally
        {
            handle.Free();
        }

        return new RgbaImage(bitmap.Width, bitmap.Height, pixels);
    }

    public static RgbaImage Decode(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidDataException("not a readable PNG");
        return From(bitmap);
    }

    /// <summary>PNG bytes with fixed encoder settings, so the same pixels always give the same file.</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(Pixels, GCHandleType.Pinned);
        try
        {
            // The pixmap only points at the pinned array, so encoding has to finish before the
            // handle is freed.
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9)) ?? throw new ArtException("PNG encoding failed");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }
}
