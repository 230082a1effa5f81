namespace Engine;

/// <summary>What draws a texture into a render target through a material: the window's graphics device, or the processor.</summary>
public interface IRenderTargetBackend
{
    /// <summary>Draws the whole source over the whole target, scaled to it, replacing what the target held.</summary>
    void Blit(Texture source, RenderTexture target, Material? material);
}

/// <summary>Drawing into render targets. Without a window the processor draws; the program binds the window's backend.</summary>
public static class RenderTargets
{
    public static IRenderTargetBackend Backend { get; set; } = new CpuRenderTargets();

    /// <summary>Draws the source into the target through the material (none: the default shader).</summary>
    public static void Blit(Texture source, RenderTexture target, Material? material)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        Backend.Blit(source, target, material);
    }
}
