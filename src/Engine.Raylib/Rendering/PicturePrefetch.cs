namespace Engine.Raylib;

/// <summary>
/// Decodes pictures ahead of their first draw, mip chains included, on threads of their own: the boot picture while
/// the window and the graphics device start, the first screen's pictures while the start-up waits. The draw then
/// only uploads them. Only decoding runs off the main thread.
/// </summary>
public sealed class PicturePrefetch
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, MipChain?> decoded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Thread> decoders = new(StringComparer.Ordinal);

    /// <summary>Nothing prefetched.</summary>
    public static PicturePrefetch None => new();

    /// <summary>Starts decoding the PNG files whole; a file that cannot be decoded is left to the normal load, which reports it.</summary>
    public static PicturePrefetch Start(IEnumerable<string> pngFiles)
    {
        ArgumentNullException.ThrowIfNull(pngFiles);
        RaylibLog.Install();
        var prefetch = new PicturePrefetch();
        prefetch.Add(pngFiles, 0);
        return prefetch;
    }

    /// <summary>
    /// How many of the finest levels a picture drawn at that scale (screen pixels per picture pixel) can do without,
    /// by the rule the first draw applies.
    /// </summary>
    public static int UnusedFineLevelsAt(float scale) => TextureScale.UnusedFineLevelsAt(scale);

    /// <summary>
    /// Starts decoding more PNG files from that level on. A draw that needs finer levels than a prefetched picture holds
    /// decodes it again, so a guess that is too coarse costs time, never the picture.
    /// </summary>
    public void Add(IEnumerable<string> pngFiles, int firstLevel)
    {
        ArgumentNullException.ThrowIfNull(pngFiles);
        string[] paths;
        lock (gate)
        {
            paths = [.. pngFiles.Select(Path.GetFullPath).Distinct(StringComparer.Ordinal).Where(p => !decoders.ContainsKey(p))];
        }

        if (paths.Length == 0)
        {
            return;
        }

        // A thread of its own rather than the pool: starting the pool would cost the first frame more than it saves.
        var decoder = new Thread(() =>
        {
            foreach (var path in paths)
            {
                var chain = PictureDecoder.DecodeFile(path, firstLevel);
                lock (gate)
                {
                    decoded[path] = chain;
                }
            }
        })
        {
            IsBackground = true,
            Name = "Picture prefetch",
        };
        lock (gate)
        {
            foreach (var path in paths)
            {
                decoders[path] = decoder;
            }
        }

        decoder.Start();
    }

    /// <summary>Frees the pictures no draw has taken: the first screen did not show them.</summary>
    public void DiscardUntaken()
    {
        List<string> paths;
        lock (gate)
        {
            paths = [.. decoders.Keys];
        }

        foreach (var path in paths)
        {
            if (TryTake(path, out var chain))
            {
                chain.Dispose();
            }
        }
    }

    /// <summary>Whether the file is one of the prefetched pictures not yet taken.</summary>
    internal bool Holds(string path)
    {
        lock (gate)
        {
            return decoders.Count > 0 && decoders.ContainsKey(Path.GetFullPath(path));
        }
    }

    /// <summary>The decoded picture of the file, waiting for it when it is still being decoded; false when it was not prefetched or failed.</summary>
    internal bool TryTake(string path, out MipChain chain)
    {
        chain = null!;
        var fullPath = Path.GetFullPath(path);
        Thread? decoder;
        lock (gate)
        {
            if (!decoders.Remove(fullPath, out decoder))
            {
                return false;
            }
        }

        decoder.Join();
        lock (gate)
        {
            if (!decoded.Remove(fullPath, out var found) || found is null)
            {
                return false;
            }

            chain = found;
            return true;
        }
    }
}
