using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Render targets drawn by the graphics device: the source is drawn into a device render texture through the
/// material's program, as the window draws it but without blending, then read back into the target's pixels. The
/// window's canvas viewport is set again afterwards, since leaving a render texture puts the device on the whole window.
/// </summary>
internal sealed unsafe class RaylibRenderTargets(RaylibWindow window, GpuTextures textures, ShaderLibrary shaders, MaterialBindings bindings) : IRenderTargetBackend
{
    public void Blit(Engine.Texture source, RenderTexture target, Material? material)
    {
        var texture = textures.Get(source, withMipmaps: false, unusedFineLevels: 0);
        var device = RL.LoadRenderTexture(target.Width, target.Height);
        try
        {
            Draw(texture, device, target, material);
            ReadBack(device, target);
        }
        finally
        {
            RL.UnloadRenderTexture(device);
            window.ApplyCanvasViewport();
        }
    }

    private void Draw(Texture2D texture, RenderTexture2D device, RenderTexture target, Material? material)
    {
        var binding = material is null ? null : bindings.For(material);
        var program = binding?.Program ?? shaders.Default;
        RL.BeginTextureMode(device);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));

        // A blit replaces the target's pixels, translucent ones included, rather than blending over them.
        Rlgl.DisableColorBlend();
        RL.BeginShaderMode(program.Shader);
        program.SetVector(program.ScreenParamsLocation, new Vector4(target.Width, target.Height, 0, 0));
        binding?.Apply(material!, 1);

        // The render texture's drawing space runs from the top-left, as the texture's rows do.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Normal3f(0, 0, 1);
        Corner(0, 0, 0, 0);
        Corner(0, 1, 0, target.Height);
        Corner(1, 1, target.Width, target.Height);
        Corner(1, 0, target.Width, 0);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetTexture(0);
        RL.EndShaderMode();
        RL.EndTextureMode();
    }

    private static void Corner(float u, float v, float x, float y)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>The device keeps the rows from the bottom; the target holds them from the top.</summary>
    private static void ReadBack(RenderTexture2D device, RenderTexture target)
    {
        var image = RL.LoadImageFromTexture(device.Texture);
        try
        {
            RL.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            RL.ImageFlipVertical(&image);
            new ReadOnlySpan<byte>(image.Data, target.Pixels.Length).CopyTo(target.Pixels);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
