public partial class Utils
{
    /// <summary>A new render target of the texture's size divided by the accuracy (whole pixels), the texture drawn into it through the material.</summary>
    public static RenderTexture GetBlitRenderTexture(Texture texture2D, Material material, int accuracy)
    {
        ArgumentNullException.ThrowIfNull(texture2D);
        ArgumentOutOfRangeException.ThrowIfLessThan(accuracy, 1);
        var target = new RenderTexture(texture2D.Width / accuracy, texture2D.Height / accuracy);
        RenderTargets.Blit(texture2D, target, material);
        return target;
    }

    /// <summary>A new opaque texture of the render target's size holding its colours; the render target stays the active one.</summary>
    public static Texture RenderTexture2Texture2D(RenderTexture rTex)
    {
        ArgumentNullException.ThrowIfNull(rTex);
        RenderTexture.Active = rTex;
        var pixels = RenderTexture.ReadActivePixels();

        // Colour only, as a picture without an alpha channel reads back.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = byte.MaxValue;
        }

        return Texture.FromPixels("rendered", rTex.Width, rTex.Height, pixels);
    }
}
