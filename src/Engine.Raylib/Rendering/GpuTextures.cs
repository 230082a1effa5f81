using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Raylib;

/// <summary>
/// Uploads engine textures to the graphics device on first use and again when their revision changes. The device
/// texture is kept in the texture's backend handle; all of them are released with the window.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly List<Texture2D> uploaded = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public Texture2D Get(Engine.Texture texture)
    {
        if (texture.BackendHandle is DeviceTexture device && device.Revision == texture.Revision)
        {
            return device.Texture;
        }

        if (texture.BackendHandle is DeviceTexture stale && texture.Pixels is { } changed && stale.Texture.Width == texture.Width && stale.Texture.Height == texture.Height)
        {
            RL.UpdateTexture(stale.Texture, changed);
            texture.BackendHandle = new DeviceTexture(stale.Texture, texture.Revision);
            return stale.Texture;
        }

        var image = LoadImage(texture);
        var gpu = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        uploaded.Add(gpu);
        texture.BackendHandle = new DeviceTexture(gpu, texture.Revision);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var texture in uploaded)
        {
            RL.UnloadTexture(texture);
        }

        uploaded.Clear();
    }

    private RlImage LoadImage(Engine.Texture texture)
    {
        RlImage image = default;
        if (texture.SourcePath is { } path)
        {
            image = RL.LoadImage(path);
        }
        else if (texture.PngBytes is { } png)
        {
            image = RL.LoadImageFromMemory(".png", png);
        }
        else if (texture.Pixels is { } pixels)
        {
            image = RL.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            pixels.AsSpan().CopyTo(new Span<byte>(image.Data, pixels.Length));
        }

        if (image.Data is null)
        {
            if (texture.SourcePath is not null || texture.PngBytes is not null)
            {
                ReportOnce(texture);
            }

            image = RL.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
        }

        return image;
    }

    private void ReportOnce(Engine.Texture texture)
    {
        if (reported.Add(texture.SourcePath ?? texture.Name))
        {
            Log.Error($"Texture \"{texture.SourcePath ?? texture.Name}\" could not be decoded; it draws as transparent.");
        }
    }

    private sealed record DeviceTexture(Texture2D Texture, int Revision);
}
