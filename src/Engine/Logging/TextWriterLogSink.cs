namespace Engine;

/// <summary>
/// Writes the lines of at least the minimum level to a text writer, such as the process's error output. A writer
/// given as a factory is made on the first line it gets, so a quiet start never pays for opening the console.
/// </summary>
public sealed class TextWriterLogSink : ILogSink
{
    private readonly object gate = new();
    private readonly LogLevel minimumLevel;
    private Func<TextWriter>? open;
    private TextWriter? writer;

    public TextWriterLogSink(TextWriter writer, LogLevel minimumLevel = LogLevel.Info)
    {
        ArgumentNullException.ThrowIfNull(writer);
        this.writer = writer;
        this.minimumLevel = minimumLevel;
    }

    public TextWriterLogSink(Func<TextWriter> open, LogLevel minimumLevel = LogLevel.Info)
    {
        ArgumentNullException.ThrowIfNull(open);
        this.open = open;
        this.minimumLevel = minimumLevel;
    }

    public void Write(LogLevel level, string message)
    {
        if (level < minimumLevel)
        {
            return;
        }

        var line = LogLine.Format(level, message);
        lock (gate)
        {
            if (writer is null)
            {
                writer = open!();
                open = null;
            }

            writer.WriteLine(line);
            writer.Flush();
        }
    }
}
