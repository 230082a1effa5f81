using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Raylib;

/// <summary>
/// Uploads engine textures to the graphics device on first use and again when their revision changes, when a texture
/// first drawn at full size is drawn smaller and needs mipmaps, or when a texture uploaded without its finest levels is
/// drawn larger. Only prefetched start-up pictures leave out the levels their first draw does not sample (uploading
/// the boot picture whole would cost its first frame more than decoding it); a later upload reads the file again.
/// Mipmapped textures filter trilinearly, the others bilinearly. The device texture is kept in the texture's backend
/// handle; all of them are released with the window.
/// </summary>
internal sealed unsafe class GpuTextures(PicturePrefetch prefetch) : IDisposable
{
    private readonly HashSet<uint> uploaded = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static bool HasMipmaps(Engine.Texture texture) => texture.BackendHandle is DeviceTexture { Texture.Mipmaps: > 1 };

    /// <summary>Whether the texture's next draw must say which fine levels it can do without.</summary>
    public static bool MayLackFineLevels(Engine.Texture texture) => texture.BackendHandle is not DeviceTexture { MissingFineLevels: 0 };

    /// <param name="withMipmaps">The draw shows the texture smaller than its size.</param>
    /// <param name="unusedFineLevels">How many of the finest levels the draw never samples.</param>
    public Texture2D Get(Engine.Texture texture, bool withMipmaps, int unusedFineLevels)
    {
        var device = texture.BackendHandle as DeviceTexture;
        if (device is not null && device.Revision == texture.Revision && (!withMipmaps || device.Texture.Mipmaps > 1)
            && device.MissingFineLevels <= unusedFineLevels)
        {
            return device.Texture;
        }

        if (device is not null && !withMipmaps && device.Texture.Mipmaps == 1 && texture.Pixels is { } changed
            && device.Texture.Width == texture.Width && device.Texture.Height == texture.Height)
        {
            RL.UpdateTexture(device.Texture, changed);
            texture.BackendHandle = device with { Revision = texture.Revision };
            return device.Texture;
        }

        if (device is not null && uploaded.Remove(device.Texture.Id))
        {
            RL.UnloadTexture(device.Texture);
        }

        var mipmapped = withMipmaps || (device?.Texture.Mipmaps > 1);
        var (gpu, missing) = Upload(texture, mipmapped, device is null ? unusedFineLevels : 0);
        RL.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        uploaded.Add(gpu.Id);
        texture.BackendHandle = new DeviceTexture(gpu, texture.Revision, missing);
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

    private static Texture2D Upload(MipChain chain, int firstLevel, int levels)
    {
        var offset = 0;
        for (var level = 0; level < firstLevel; level++)
        {
            var (w, h) = MipChain.LevelSize(chain.Width, chain.Height, level);
            offset += w * h * 4;
        }

        var (width, height) = MipChain.LevelSize(chain.Width, chain.Height, firstLevel);
        fixed (byte* data = chain.Data)
        {
            var image = new RlImage
            {
                Data = data + offset,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return RL.LoadTextureFromImage(image);
        }
    }

    private (Texture2D Texture, int MissingFineLevels) Upload(Engine.Texture texture, bool withMipmaps, int unusedFineLevels)
    {
        if (texture.SourcePath is { } path && prefetch.TryTake(path, out var prefetched))
        {
            if (!withMipmaps)
            {
                return (Upload(prefetched, 0, 1), 0);
            }

            var skipped = Math.Clamp(unusedFineLevels, 0, prefetched.Levels - 1);
            return (Upload(prefetched, skipped, prefetched.Levels - skipped), skipped);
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
            if (!withMipmaps)
            {
                return (RL.LoadTextureFromImage(image), 0);
            }

            var chain = PictureDecoder.ToMipChain(ref image);
            return (Upload(chain, 0, chain.Levels), 0);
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

    private sealed record DeviceTexture(Texture2D Texture, int Revision, int MissingFineLevels);
}
