using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Raylib;

/// <summary>
/// Uploads engine textures to the graphics device on first use and again when their revision changes, or when a
/// texture first drawn at full size is drawn smaller and needs mipmaps. Mipmapped textures filter trilinearly, the
/// others bilinearly. The device texture is kept in the texture's backend handle; all of them are released with the window.
/// </summary>
internal sealed unsafe class GpuTextures(PicturePrefetch prefetch) : IDisposable
{
    private readonly HashSet<uint> uploaded = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static bool HasMipmaps(Engine.Texture texture) => texture.BackendHandle is DeviceTexture { Texture.Mipmaps: > 1 };

    public Texture2D Get(Engine.Texture texture, bool withMipmaps)
    {
        var device = texture.BackendHandle as DeviceTexture;
        if (device is not null && device.Revision == texture.Revision && (!withMipmaps || device.Texture.Mipmaps > 1))
        {
            return device.Texture;
        }

        if (device is not null && !withMipmaps && device.Texture.Mipmaps == 1 && texture.Pixels is { } changed
            && device.Texture.Width == texture.Width && device.Texture.Height == texture.Height)
        {
            RL.UpdateTexture(device.Texture, changed);
            texture.BackendHandle = new DeviceTexture(device.Texture, texture.Revision);
            return device.Texture;
        }

        if (device is not null && uploaded.Remove(device.Texture.Id))
        {
            RL.UnloadTexture(device.Texture);
        }

        var gpu = Upload(texture, withMipmaps || (device?.Texture.Mipmaps > 1));
        RL.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        uploaded.Add(gpu.Id);
        texture.BackendHandle = new DeviceTexture(gpu, texture.Revision);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var id in uploaded)
        {
            Rlgl.UnloadTexture(id);
        }

        uploaded.Clear();
    }

    private static Texture2D Upload(MipChain chain, bool withMipmaps)
    {
        fixed (byte* data = chain.Data)
        {
            var image = new RlImage
            {
                Data = data,
                Width = chain.Width,
                Height = chain.Height,
                Mipmaps = withMipmaps ? chain.Levels : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return RL.LoadTextureFromImage(image);
        }
    }

    private Texture2D Upload(Engine.Texture texture, bool withMipmaps)
    {
        if (texture.SourcePath is { } path && prefetch.TryTake(path, out var prefetched))
        {
            return Upload(prefetched, withMipmaps);
        }

        var image = PictureDecoder.Decode(texture);
        if (image.Data is null)
        {
            if (texture.SourcePath is not null || texture.PngBytes is not null)
            {
                ReportOnce(texture);
            }

            image = RL.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
        }

        try
        {
            return withMipmaps ? Upload(PictureDecoder.ToMipChain(ref image), withMipmaps: true) : RL.LoadTextureFromImage(image);
        }
        finally
        {
            RL.UnloadImage(image);
        }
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
