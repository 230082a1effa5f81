namespace Engine;

/// <summary>
/// Replaces a file whole: a temporary file beside it, flushed to disk, renamed over it, then the folder flushed. Without
/// the flushes the files are the same; only a power loss right after the write may undo it.
/// </summary>
internal static class WholeFileWrite
{
    /// <param name="backupPath">Where the replaced file is kept; null drops it.</param>
    public static void Replace(string path, string tempPath, string? backupPath, ReadOnlySpan<byte> content, bool flushToDisk)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk);
            }

            if (backupPath is not null && File.Exists(path))
            {
                File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(tempPath, path, overwrite: true);
            }

            if (flushToDisk)
            {
                FolderFlush.Flush(folder);
            }
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not delete the unfinished write {path}: {e.Message}");
        }
    }
}
