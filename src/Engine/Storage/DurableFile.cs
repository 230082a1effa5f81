using System.Text.Json;

namespace Engine;

/// <summary>
/// A file that is only ever replaced whole. A write goes to a temporary file beside it, is flushed to disk and renamed
/// over the old file, which stays behind as the backup. A read that finds the file unreadable moves it aside as
/// ".corrupt" and falls back to the backup, which then becomes the file again.
/// </summary>
internal sealed class DurableFile
{
    private readonly string label;
    private readonly Action<byte[]> check;
    private bool knownGood;

    /// <param name="check">Throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> for content that cannot be read.</param>
    public DurableFile(string path, string label, Action<byte[]> check)
    {
        FilePath = path;
        this.label = label;
        this.check = check;
    }

    private enum ReadOutcome
    {
        Read,
        Missing,
        Unreadable,
        Failed,
    }

    public string FilePath { get; }

    public string TempPath => FilePath + ".tmp";

    public string BackupPath => FilePath + ".bak";

    /// <summary>Replaces the content whole. The previous content becomes the backup unless it is unreadable.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        WriteWhole(content, keepPreviousAsBackup: File.Exists(FilePath) && CurrentFileIsReadable());
        knownGood = true;
    }

    /// <summary>Reads the file, else its backup; false when neither can be read (the key or file counts as absent).</summary>
    public bool TryRead<T>(Func<byte[], T> parse, out T? value)
    {
        RemoveLeftoverTemp();
        var outcome = TryReadFrom(FilePath, parse, out value, out var problem);
        if (outcome == ReadOutcome.Read)
        {
            knownGood = true;
            return true;
        }

        if (outcome == ReadOutcome.Failed)
        {
            Log.Error($"{label}: cannot read {FilePath}: {problem}");
            return false;
        }

        if (outcome == ReadOutcome.Unreadable)
        {
            Log.Error($"{label}: {FilePath} is unreadable ({problem}); moved aside, trying the backup");
            MoveAside(FilePath);
        }

        var backupOutcome = TryReadFrom(BackupPath, parse, out value, out problem);
        switch (backupOutcome)
        {
            case ReadOutcome.Read:
                if (outcome == ReadOutcome.Missing)
                {
                    Log.Error($"{label}: {FilePath} is missing; using the backup");
                }

                RestoreFromBackup();
                return true;
            case ReadOutcome.Unreadable:
                Log.Error($"{label}: backup {BackupPath} is unreadable ({problem}); moved aside");
                MoveAside(BackupPath);
                break;
            case ReadOutcome.Failed:
                Log.Error($"{label}: cannot read {BackupPath}: {problem}");
                break;
        }

        return false;
    }

    private static bool IsUnreadableContent(Exception e) => e is InvalidDataException or JsonException;

    private ReadOutcome TryReadFrom<T>(string path, Func<byte[], T> parse, out T? value, out string problem)
    {
        value = default;
        problem = string.Empty;
        if (!File.Exists(path))
        {
            return ReadOutcome.Missing;
        }

        try
        {
            value = parse(File.ReadAllBytes(path));
            return ReadOutcome.Read;
        }
        catch (Exception e) when (IsUnreadableContent(e))
        {
            problem = e.Message;
            return ReadOutcome.Unreadable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return ReadOutcome.Failed;
        }
    }

    // A file never read in this session is checked before it becomes the backup, so a bad file never pushes out the last good one.
    private bool CurrentFileIsReadable()
    {
        if (knownGood)
        {
            return true;
        }

        switch (TryReadFrom(FilePath, bytes => { check(bytes); return true; }, out _, out var problem))
        {
            case ReadOutcome.Unreadable:
                Log.Error($"{label}: {FilePath} is unreadable ({problem}); moved aside, the backup is kept");
                MoveAside(FilePath);
                return false;
            default:
                return true;
        }
    }

    private void WriteWhole(ReadOnlySpan<byte> content, bool keepPreviousAsBackup)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (keepPreviousAsBackup)
            {
                File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TempPath, FilePath, overwrite: true);
            }
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
    }

    private void RestoreFromBackup()
    {
        try
        {
            WriteWhole(File.ReadAllBytes(BackupPath), keepPreviousAsBackup: false);
            knownGood = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{label}: could not restore {FilePath} from its backup: {e.Message}");
        }
    }

    // A temporary file is what a killed write leaves; the write never finished, so the file beside it holds the record.
    private void RemoveLeftoverTemp()
    {
        if (File.Exists(TempPath))
        {
            Log.Warning($"{label}: removing the unfinished write {TempPath}");
            TryDelete(TempPath);
        }
    }

    private void MoveAside(string path)
    {
        try
        {
            File.Move(path, path + ".corrupt", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{label}: could not move {path} aside: {e.Message}");
        }

        if (path == FilePath)
        {
            knownGood = false;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{label}: could not delete {path}: {e.Message}");
        }
    }
}
