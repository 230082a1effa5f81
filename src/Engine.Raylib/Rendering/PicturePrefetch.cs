namespace Engine.Raylib;

/// <summary>
/// Decodes pictures the first frame needs, mip chains included, on a thread of its own while the window and the
/// graphics device start; the first frame then only uploads them. Only decoding runs off the main thread.
/// </summary>
public sealed class PicturePrefetch
{
    private readonly Dictionary<string, MipChain?> decoded = new(StringComparer.Ordinal);
    private readonly HashSet<string> expected = new(StringComparer.Ordinal);
    private readonly Thread? decoder;

    private PicturePrefetch(string[] paths)
    {
        if (paths.Length == 0)
        {
            return;
        }

        expected.UnionWith(paths);

        // A thread of its own rather than the pool: starting the pool would cost the first frame more than it saves.
        decoder = new Thread(() =>
        {
            foreach (var path in paths)
            {
                var chain = PictureDecoder.DecodeFile(path, 0);
                lock (decoded)
                {
                    decoded[path] = chain;
                }
            }
        })
        {
            IsBackground = true,
            Name = "Picture prefetch",
        };
        decoder.Start();
    }

    /// <summary>Nothing prefetched.</summary>
    public static PicturePrefetch None { get; } = new([]);

    /// <summary>Starts decoding the PNG files; a file that cannot be decoded is left to the normal load, which reports it.</summary>
    public static PicturePrefetch Start(IEnumerable<string> pngFiles)
    {
        ArgumentNullException.ThrowIfNull(pngFiles);
        RaylibLog.Install();
        return new PicturePrefetch([.. pngFiles.Select(Path.GetFullPath)]);
    }

    /// <summary>Whether the file is one of the prefetched pictures not yet taken.</summary>
    internal bool Holds(string path)
    {
        if (decoder is null)
        {
            return false;
        }

        lock (decoded)
        {
            return expected.Contains(Path.GetFullPath(path));
        }
    }

    /// <summary>The decoded picture of the file, waiting for it when it is still being decoded; false when it was not prefetched or failed.</summary>
    internal bool TryTake(string path, out MipChain chain)
    {
        chain = null!;
        if (decoder is null)
        {
            return false;
        }

        decoder.Join();
        lock (decoded)
        {
            expected.Remove(Path.GetFullPath(path));
            if (!decoded.Remove(Path.GetFullPath(path), out var found) || found is null)
            {
                return false;
            }

            chain = found;
            return true;
        }
    }
}
