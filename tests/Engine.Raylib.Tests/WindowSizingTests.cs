namespace Engine.Raylib.Tests;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1280, 1024, 518, 921)] // 90% of the monitor's height leaves room for a title bar
    [InlineData(1920, 1080, 540, 960)] // tall enough for the preferred size
    [InlineData(3840, 2160, 540, 960)]
    [InlineData(200, 1920, 180, 320)] // a narrow portrait monitor bounds the width instead
    [InlineData(0, 0, 540, 960)] // monitor size unknown
    [InlineData(120, 100, 135, 240)] // never below the minimum
    public void The_window_opens_at_the_canvas_aspect_within_the_monitor(int monitorWidth, int monitorHeight, int width, int height) =>
        Assert.Equal(new PixelSize(width, height), WindowSizing.Initial(960, 1080, 1920, monitorWidth, monitorHeight));

    [Theory]
    [InlineData(960, 135, 240)]
    [InlineData(1920, 270, 480)]
    public void The_smallest_window_is_a_quarter_of_the_preferred_size(int preferredHeight, int width, int height)
    {
        var minimum = WindowSizing.Minimum(preferredHeight, 1080, 1920);
        Assert.Equal(new PixelSize(width, height), minimum);
        var onSmallMonitor = WindowSizing.Initial(preferredHeight, 1080, 1920, 1024, 768);
        Assert.True(minimum.Width <= onSmallMonitor.Width && minimum.Height <= onSmallMonitor.Height);
    }
}
