namespace Engine.Raylib;

/// <summary>A window size in pixels.</summary>
public readonly record struct PixelSize(int Width, int Height);

/// <summary>
/// The window's sizes for a portrait canvas: the preferred size at the canvas aspect, shrunk to fit the monitor with
/// room for a title bar, and the smallest size a window manager lets the player drag it to.
/// </summary>
public static class WindowSizing
{
    private const float MonitorShare = 0.9f;
    private const int MinimumDivisor = 4;

    /// <summary>The preferred height with the width at the canvas aspect.</summary>
    public static PixelSize Preferred(int preferredHeight, int aspectWidth, int aspectHeight) =>
        new(Math.Max(preferredHeight * aspectWidth / aspectHeight, 1), preferredHeight);

    /// <summary>A quarter of the preferred size each way: small enough to tuck away, large enough to read.</summary>
    public static PixelSize Minimum(int preferredHeight, int aspectWidth, int aspectHeight)
    {
        var preferred = Preferred(preferredHeight, aspectWidth, aspectHeight);
        return new PixelSize(Math.Max(preferred.Width / MinimumDivisor, 1), Math.Max(preferred.Height / MinimumDivisor, 1));
    }

    /// <summary>The size to open at: the preferred size, or the largest at the canvas aspect that takes at most 90% of the monitor each way.</summary>
    public static PixelSize Initial(int preferredHeight, int aspectWidth, int aspectHeight, int monitorWidth, int monitorHeight)
    {
        var preferred = Preferred(preferredHeight, aspectWidth, aspectHeight);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return preferred;
        }

        var height = Math.Min(preferred.Height, (int)(monitorHeight * MonitorShare));
        var width = height * aspectWidth / aspectHeight;
        var widest = (int)(monitorWidth * MonitorShare);
        if (width > widest)
        {
            width = widest;
            height = width * aspectHeight / aspectWidth;
        }

        var minimum = Minimum(preferredHeight, aspectWidth, aspectHeight);
        return new PixelSize(Math.Max(width, minimum.Width), Math.Max(height, minimum.Height));
    }
}
