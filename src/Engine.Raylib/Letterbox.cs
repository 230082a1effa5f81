using System.Numerics;

namespace Engine.Raylib;

/// <summary>A rectangle of the window in pixels, origin top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>Fits the portrait canvas into the window: as large as it fits at its own aspect, centred, with bars around.</summary>
public static class Letterbox
{
    public static PixelRect Fit(int windowWidth, int windowHeight, int aspectWidth, int aspectHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(aspectWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(aspectHeight);
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new PixelRect(0, 0, 0, 0);
        }

        // Integer cross-multiplication keeps the fit exact where the window already has the canvas aspect.
        long widthAtFullHeight = (long)windowHeight * aspectWidth / aspectHeight;
        int width;
        int height;
        if (widthAtFullHeight <= windowWidth)
        {
            width = (int)Math.Max(widthAtFullHeight, 1);
            height = windowHeight;
        }
        else
        {
            width = windowWidth;
            height = (int)Math.Max((long)windowWidth * aspectHeight / aspectWidth, 1);
        }

        return new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A point of the window (pixels from its top-left) as a point of the engine's screen (pixels from the canvas's bottom-left).</summary>
    public static Vector2 ToScreen(PixelRect viewport, Vector2 windowPoint) =>
        new(windowPoint.X - viewport.X, viewport.Y + viewport.Height - windowPoint.Y);
}
