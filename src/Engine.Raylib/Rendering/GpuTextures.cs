using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Uploads engine textures to the graphics device on first use and again when their revision changes, when a texture
/// first drawn at full size is drawn smaller and needs mipmaps, or when a texture uploaded without its finest levels is
/// drawn larger. A first upload leaves out the levels its first draw can do without (in a small window most pictures
/// never show their full size, and the device keeps a quarter of the pixels); a later upload decodes the picture
/// again, whole. The first uploads of one frame decode their pictures side by side. Mipmapped textures filter
/// trilinearly, the others bilinearly. The device texture is kept in the texture's backend handle; all of them are
/// released with the window.
/// </summary>
internal sealed unsafe class GpuTextures(PicturePrefetch prefetch) : IDisposable
{
    private readonly HashSet<uint> uploaded = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static bool HasMipmaps(Engine.Texture texture) => texture.BackendHandle is DeviceTexture { Texture.Mipmaps: > 1 };

    /// <summary>Whether the texture's next draw must say which fine levels it can do without.</summary>
    public static bool MayLackFineLevels(Engine.Texture texture) => texture.BackendHandle is not DeviceTexture { MissingFineLevels: 0 };

    /// <param name="withMipmaps">The draw shows the texture smaller than its size.</param>
    /// <param name="unusedFineLevels">How many of the finest levels the draw can do without.</param>
    public Texture2D Get(Engine.Texture texture, bool withMipmaps, int unusedFineLevels) => Get(texture, withMipmaps, unusedFineLevels, null);

    /// <summary>
    /// Uploads textures never uploaded before, each once with what all of its draws in the frame need: the pictures
    /// read from files with mipmaps are decoded on worker threads at the same time, then uploaded here in order.
    /// </summary>
    public void UploadFirst(IReadOnlyList<FirstUpload> pending)
    {
        var decoded = new MipChain?[pending.Count];
        var parallel = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            parallel += DecodesAside(pending[i]) ? 1 : 0;
        }

        if (parallel > 1)
        {
            Parallel.For(0, pending.Count, i =>
            {
                if (DecodesAside(pending[i]))
                {
                    decoded[i] = PictureDecoder.DecodeFile(pending[i].Texture.SourcePath!, pending[i].UnusedFineLevels);
                }
            });
        }

        for (var i = 0; i < pending.Count; i++)
        {
            Get(pending[i].Texture, pending[i].WithMipmaps, pending[i].UnusedFineLevels, decoded[i]);
        }
    }

    /// <summary>Frees the texture's device copy; its next draw uploads it again.</summary>
    public void Release(Engine.Texture texture)
    {
        if (texture.BackendHandle is DeviceTexture device && uploaded.Remove(device.Texture.Id))
        {
            RL.UnloadTexture(device.Texture);
        }

        texture.BackendHandle = null;
    }

    public void Dispose()
    {
        foreach (var id in uploaded)
        {
            Rlgl.UnloadTexture(id);
        }

        uploaded.Clear();
    }

    private Texture2D Get(Engine.Texture texture, bool withMipmaps, int unusedFineLevels, MipChain? decoded)
    {
        var device = texture.BackendHandle as DeviceTexture;
        if (device is not null && device.Revision == texture.Revision && (!withMipmaps || device.Texture.Mipmaps > 1)
            && device.MissingFineLevels <= unusedFineLevels)
        {
            decoded?.Dispose();
            return device.Texture;
        }

        if (device is not null && !withMipmaps && device.Texture.Mipmaps == 1 && texture.Pixels is { } changed
            && device.Texture.Width == texture.Width && device.Texture.Height == texture.Height)
        {
            RL.UpdateTexture(device.Texture, changed);
            texture.BackendHandle = device with { Revision = texture.Revision };
            return device.Texture;
        }

        if (device is not null)
        {
            Release(texture);
            // A picture decoded for a first upload does not serve a later one, which takes every level.
            decoded?.Dispose();
            decoded = null;
        }

        var mipmapped = withMipmaps || (device?.Texture.Mipmaps > 1);
        var (gpu, missing) = Upload(texture, mipmapped, device is null ? unusedFineLevels : 0, decoded);
        RL.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        uploaded.Add(gpu.Id);
        texture.BackendHandle = new DeviceTexture(gpu, texture.Revision, missing);
        return gpu;
    }

    private bool DecodesAside(in FirstUpload upload) =>
        upload.WithMipmaps && upload.Texture.SourcePath is { } path && !prefetch.Holds(path);

    private (Texture2D Texture, int MissingFineLevels) Upload(Engine.Texture texture, bool withMipmaps, int unusedFineLevels, MipChain? decoded)
    {
        if (texture.SourcePath is { } path && prefetch.TryTake(path, out var prefetched))
        {
            using (prefetched)
            {
                if (!withMipmaps && prefetched.FirstLevel == 0)
                {
                    return (MipChainUpload.Upload(prefetched, 0, 1), 0);
                }

                if (withMipmaps && prefetched.FirstLevel <= unusedFineLevels)
                {
                    var skipped = Math.Clamp(unusedFineLevels, prefetched.FirstLevel, prefetched.Levels - 1);
                    return (MipChainUpload.Upload(prefetched, skipped, prefetched.Levels - skipped), skipped);
                }
            }

            // Prefetched without levels this draw needs: decoded again below.
        }

        if (decoded is null && withMipmaps && texture.SourcePath is { } file)
        {
            decoded = PictureDecoder.DecodeFile(file, unusedFineLevels);
        }

        if (decoded is not null)
        {
            using (decoded)
            {
                return (MipChainUpload.Upload(decoded, decoded.FirstLevel, decoded.Levels - decoded.FirstLevel), decoded.FirstLevel);
            }
        }

        var image = PictureDecoder.Decode(texture);
        if (image.Data is null)
        {
            if (texture.SourcePath is not null)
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

            using var chain = PictureDecoder.ToMipChain(ref image, unusedFineLevels);
            return (MipChainUpload.Upload(chain, chain.FirstLevel, chain.Levels - chain.FirstLevel), chain.FirstLevel);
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

/// <summary>A texture's first upload, with what all of its draws in the frame need.</summary>
internal record struct FirstUpload(Engine.Texture Texture, bool WithMipmaps, int UnusedFineLevels);
