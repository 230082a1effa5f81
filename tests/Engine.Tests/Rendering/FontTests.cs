/*
 * Checks that the default font is loaded lazily: a registered loader runs on the first read of
 * Font.Default, and a text label causes that read only when a frame lays it out. Font.Default is
 * static, so Dispose clears it after each test.
 */
namespace Engine.Tests.Rendering;

public sealed class FontTests : IDisposable
{
    public void Dispose() => Font.Default = null;

    [Fact]
    public void The_default_font_loads_when_first_read_and_only_once()
    {
        var loads = 0;
        var font = new Font("Main", 40, 54, 42);
        Font.LoadDefaultOnFirstUse(() =>
        {
            loads++;
            return font;
        });
        Assert.Equal(0, loads);

        Assert.Same(font, Font.Default);
        Assert.Same(font, Font.Default);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Setting_the_default_font_drops_a_pending_loader()
    {
        var other = new Font("Other", 20, 24, 18);
        // A loader that throws makes the test fail if the assignment below leaves it pending.
        Font.LoadDefaultOnFirstUse(() => throw new InvalidOperationException("must not load"));
        Font.Default = other;
        Assert.Same(other, Font.Default);
    }

    [Fact]
    public void A_text_reads_the_default_font_only_when_it_lays_out()
    {
        using var host = new HeadlessHost();
        var loads = 0;
        Font.LoadDefaultOnFirstUse(() =>
        {
            loads++;
            return new Font("Main", 40, 54, 42);
        });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // A canvas without text must get through a whole frame without loading the font.
        host.RunFrame();
        Assert.Equal(0, loads);

        var label = new SceneObject("Label");
        label.Transform.SetParent(canvas.Transform, false);
        label.AddComponent<TextLabel>().Text = "7";
        host.RunFrame();
        Assert.Equal(1, loads);
    }
}
