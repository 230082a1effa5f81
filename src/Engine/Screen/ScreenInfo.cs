namespace Engine;

/// <summary>The drawable area in pixels and its safe area (origin bottom-left). The backend reports changes; on the desktop the safe area is the whole area.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    public Rect SafeArea { get; private set; } = new(0, 0, 1080, 1920);

    /// <summary>Backend side (or tests): the area's size; the safe area becomes the whole area.</summary>
    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
    }

    /// <summary>Tests: a safe area smaller than the screen, as a notched device would report.</summary>
    public void SetSafeArea(Rect safeArea) => SafeArea = safeArea;
}
