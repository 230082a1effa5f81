namespace Engine;

/// <summary>
/// Appends every line it is given to a log file, flushed line by line so that the lines before a crash are kept.
/// The file is opened on the first line; a file that cannot be opened drops the lines rather than failing the caller.
/// </summary>
public sealed class FileLogSink(string path) : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;
    private bool unavailable;

    public string FilePath { get; } = Path.GetFullPath(path);

    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(level, message);
        lock (gate)
        {
            if (Open() is not { } output)
            {
                return;
            }

            try
            {
                output.WriteLine(line);
            }
            catch (IOException)
            {
                // A full or vanished disk must not take the game down with its log.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            unavailable = true;
        }
    }

    private StreamWriter? Open()
    {
        if (writer is not null || unavailable)
        {
            return writer;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unavailable = true;
        }

        return writer;
    }
}
