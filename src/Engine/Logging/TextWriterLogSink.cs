namespace Engine;

/// <summary>Writes every line it is given to a text writer, such as the process's error output.</summary>
public sealed class TextWriterLogSink(TextWriter writer) : ILogSink
{
    private readonly object gate = new();

    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(level, message);
        lock (gate)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }
}
