/*
 * Checks a sprite's size, then has ElementPainter draw the sprite's elements onto a transparent,
 * premultiplied RGBA bitmap whose ownership passes to the caller.
 */
using SkiaSharp;

namespace ArtKit;

/// <summary>Draws a sprite description into a transparent bitmap of the sprite's size.</summary>
public sealed class SpriteRenderer(ArtLibrary library)
{
    private readonly ElementPainter painter = new(library);

    public SKBitmap Render(SpriteSpec spec)
    {
        // Each side may be 1 to 4096 pixels; the check comes before the bitmap is allocated.
        if (spec.Width <= 0 || spec.Height <= 0 || spec.Width > 4096 || spec.Height > 4096)
        {
            throw new ArtException($"sprite '{spec.Name}' has the size {spec.Width}×{spec.Height}");
        }

        var bitmap = new SKBitmap(new SKImageInfo(spec.Width, spec.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        try
        {
            painter.DrawAll(canvas, spec.Draw, spec.Vars);
        }
        catch (ArtException e)
        {
            // The caller never receives this bitmap, so it is released here before the error is
            // rethrown with the sprite's name.
            bitmap.Dispose();
            throw new ArtException($"sprite '{spec.Name}' of {spec.Atlas}: {e.Message}", e);
        }

        canvas.Flush();
        return bitmap;
    }
}
