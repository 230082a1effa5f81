namespace Engine;

/// <summary>
/// A file that is only ever replaced whole (see <see cref="WholeFileWrite"/>); the replaced version stays behind as the
/// backup. A read that finds the file unreadable moves it aside as ".corrupt" and falls back to the backup, which
/// then becomes the file again. Any exception the parse raises counts as unreadable content.
/// When the files cannot be read for a reason other than absence or damage (an I/O error), they are held: nothing
/// is written over them while the game runs, so a passing read error can never replace the real record by defaults.
/// </summary>
internal sealed class DurableFile
{
    private readonly string label;
    private readonly Action<byte[]> check;
    private readonly bool flushToDisk;
    private bool knownGood;
    private bool writeFailing;
    private string? heldBecause;
    private bool heldWriteLogged;

    /// <param name="check">Throws for content that cannot be read; run on a file never read in this session before it becomes the backup.</param>
    /// <param name="flushToDisk">False skips the flushes to disk, for throw-away folders whose files need not outlive a power loss.</param>
    public DurableFile(string path, string label, Action<byte[]> check, bool flushToDisk)
    {
        FilePath = path;
        this.label = label;
        this.check = check;
        this.flushToDisk = flushToDisk;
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

    /// <summary>True once a read failed for a reason other than absence or damage; writes are refused from then on.</summary>
    public bool IsHeld => heldBecause is not null;

    /// <summary>Reads the file, else its backup; false when neither can be read (absent, damaged or held).</summary>
    public bool TryRead<T>(Func<byte[], T> parse, out T? value)
    {
        RemoveLeftoverTemp();
        var main = TryReadFrom(FilePath, parse, out value, out var problem);
        if (main == ReadOutcome.Read)
        {
            knownGood = true;
            return true;
        }

        ReportUnread(FilePath, main, problem, "; trying the backup");

        var backup = TryReadFrom(BackupPath, parse, out value, out var backupProblem);
        if (backup == ReadOutcome.Read)
        {
            if (main == ReadOutcome.Missing)
            {
                Log.Error($"{label}: {FilePath} is missing; using the backup");
            }

            // The file that could not be read is kept aside; it is never written over.
            if (main != ReadOutcome.Failed || MoveAside(FilePath))
            {
                RestoreFromBackup();
            }
            else
            {
                Hold(problem);
            }

            return true;
        }

        ReportUnread(BackupPath, backup, backupProblem, string.Empty);

        if (main == ReadOutcome.Failed || backup == ReadOutcome.Failed)
        {
            Hold(main == ReadOutcome.Failed ? problem : backupProblem);
        }

        return false;
    }

    /// <summary>Replaces the content whole; false (and a logged error, once until a write succeeds again) when it could not.</summary>
    public bool Write(ReadOnlySpan<byte> content)
    {
        var keepPrevious = heldBecause is null && File.Exists(FilePath) && CurrentFileIsReadable();
        if (heldBecause is not null)
        {
            if (!heldWriteLogged)
            {
                heldWriteLogged = true;
                Log.Error($"{label}: not written, so that the file that could not be read is not replaced; the change stays in memory only");
            }

            return false;
        }

        try
        {
            WholeFileWrite.Replace(FilePath, TempPath, keepPrevious ? BackupPath : null, content, flushToDisk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing)
            {
                writeFailing = true;
                Log.Error($"{label}: could not write {FilePath} ({e.Message}); the change stays in memory and is written at the next save");
            }

            return false;
        }

        if (writeFailing)
        {
            writeFailing = false;
            Log.Warning($"{label}: {FilePath} written again after failing");
        }

        knownGood = true;
        return true;
    }

    private static ReadOutcome TryReadFrom<T>(string path, Func<byte[], T> parse, out T? value, out string problem)
    {
        value = default;
        problem = string.Empty;
        if (!File.Exists(path))
        {
            return ReadOutcome.Missing;
        }

        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return ReadOutcome.Failed;
        }

        try
        {
            value = parse(content);
            return ReadOutcome.Read;
        }
        catch (Exception e)
        {
            problem = e.Message;
            return ReadOutcome.Unreadable;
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
            case ReadOutcome.Failed:
                Log.Error($"{label}: cannot read {FilePath} ({problem}); moved aside, the backup is kept");
                if (!MoveAside(FilePath))
                {
                    Hold(problem);
                }

                return false;
            default:
                return true;
        }
    }

    // Damaged content is moved aside; a file that failed to read stays where it is.
    private void ReportUnread(string path, ReadOutcome outcome, string problem, string next)
    {
        if (outcome == ReadOutcome.Unreadable)
        {
            Log.Error($"{label}: {path} is unreadable ({problem}); moved aside{next}");
            MoveAside(path);
        }
        else if (outcome == ReadOutcome.Failed)
        {
            Log.Error($"{label}: cannot read {path} ({problem}){next}");
        }
    }

    private void RestoreFromBackup()
    {
        try
        {
            WholeFileWrite.Replace(FilePath, TempPath, null, File.ReadAllBytes(BackupPath), flushToDisk);
            knownGood = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{label}: could not restore {FilePath} from its backup: {e.Message}");
        }
    }

    private void Hold(string reason)
    {
        if (heldBecause is null)
        {
            heldBecause = reason;
            Log.Error($"{label}: {FilePath} could not be read ({reason}); it and its backup are left as they are and nothing is written over them in this session");
        }
    }

    // A temporary file is what a killed write leaves; the write never finished, so the file beside it holds the record.
    private void RemoveLeftoverTemp()
    {
        if (File.Exists(TempPath))
        {
            Log.Warning($"{label}: removing the unfinished write {TempPath}");
            try
            {
                File.Delete(TempPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{label}: could not delete {TempPath}: {e.Message}");
            }
        }
    }

    private bool MoveAside(string path)
    {
        if (path == FilePath)
        {
            knownGood = false;
        }

        try
        {
            File.Move(path, path + ".corrupt", overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{label}: could not move {path} aside: {e.Message}");
            return false;
        }
    }
}
