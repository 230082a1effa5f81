namespace Engine.Raylib;

/// <summary>
/// Decodes pictures the first frame needs, mip chains included, on a worker thread while the window and the graphics
/// device start; the first frame then only uploads them. Only decoding runs off the main thread.
/// </summary>
public sealed class PicturePrefetch
{
    private readonly Dictionary<string, Task<MipChain?>> pending = new(StringComparer.Ordinal);

    private PicturePrefetch()
    {
    }

    /// <summary>Nothing prefetched.</summary>
    public static PicturePrefetch None { get; } = new();

    /// <summary>Starts decoding the PNG files; a file that cannot be decoded is left to the normal load, which reports it.</summary>
    public static PicturePrefetch Start(IEnumerable<string> pngFiles)
    {
        ArgumentNullException.ThrowIfNull(pngFiles);
        RaylibLog.Install();
        var prefetch = new PicturePrefetch();
        foreach (var file in pngFiles)
        {
            var path = Path.GetFullPath(file);
            prefetch.pending[path] = Task.Run(() => PictureDecoder.DecodeFile(path));
        }

        return prefetch;
    }

    /// <summary>The decoded picture of the file, waiting for it when it is still being decoded; false when it was not prefetched or failed.</summary>
    internal bool TryTake(string path, out MipChain chain)
    {
        chain = null!;
        if (pending.Count == 0 || !pending.Remove(Path.GetFullPath(path), out var decoding))
        {
            return false;
        }

        chain = decoding.GetAwaiter().GetResult()!;
        return chain is not null;
    }
}
