namespace Engine;

/// <summary>Writes the lines of at least <paramref name="minimumLevel"/> to a text writer, such as the process's error output.</summary>
public sealed class TextWriterLogSink(TextWriter writer, LogLevel minimumLevel = LogLevel.Info) : ILogSink
{
    private readonly object gate = new();

    public void Write(LogLevel level, string message)
    {
        if (level < minimumLevel)
        {
            return;
        }

        var line = LogLine.Format(level, message);
        lock (gate)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }
}
