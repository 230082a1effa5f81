/*
 * Checks drawing one picture into another on the processor: averaging when shrinking, the fallback
 * for a shader it cannot draw, and the refusal of a picture without pixels in memory.
 */
using Engine.Tests.Logging;

namespace Engine.Tests.Rendering;

public sealed class RenderTargetTests
{
    /// <summary>Four columns by two rows: each 2×2 block averages to a known colour.</summary>
    private static Texture Checker() => Texture.FromPixels("checker", 4, 2,
    [
        255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 0, 255, 40, 40, 40, 255,
        0, 255, 0, 255, 255, 255, 255, 255, 80, 80, 80, 0, 120, 120, 120, 255,
    ]);

    [Fact]
    public void Drawn_at_half_size_each_target_pixel_is_the_mean_of_the_four_it_covers()
    {
        var target = new RenderTexture(2, 1);

        new CpuRenderTargets().Blit(Checker(), target, null);

        // Left block, red: (255 + 0 + 0 + 255) / 4 = 127.5, rounded to 128. Right block: (0 + 40 +
        // 80 + 120) / 4 = 60, so the transparent pixel's colour counts in full, and alpha is 765 /
        // 4 = 191.25, stored as 191.
        Assert.Equal(new byte[] { 128, 128, 128, 255, 60, 60, 60, 191 }, target.Pixels);
    }

    [Fact]
    public void A_shader_the_processor_cannot_draw_is_said_once_and_drawn_as_the_default()
    {
        using var log = new LogCapture();
        var targets = new CpuRenderTargets();
        var burn = new Material(Shader.Find(Shader.DissolveName)!);
        var plain = new RenderTexture(2, 1);
        var burnt = new RenderTexture(2, 1);

        targets.Blit(Checker(), plain, null);
        targets.Blit(Checker(), burnt, burn);
        // Drawn a second time so that the single error expected below proves the message is not
        // repeated.
        targets.Blit(Checker(), burnt, burn);

        Assert.Equal(plain.Pixels, burnt.Pixels);
        Assert.Single(log.Errors, static e => e.Contains(Shader.DissolveName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_whose_pixels_are_not_in_memory_is_refused()
    {
        var png = Texture.Blank("from a file", 4, 4);

        var refusal = Assert.Throws<InvalidOperationException>(() => new CpuRenderTargets().Blit(png, new RenderTexture(2, 2), null));

        Assert.Contains("from a file", refusal.Message, StringComparison.Ordinal);
    }
}
