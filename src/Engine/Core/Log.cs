/*
 * Sends log calls through one static Write, which filters by level and passes what remains to a
 * replaceable sink. The sink starts as one that discards its lines, so nothing is kept until Sink
 * is assigned.
 */
namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The engine's one log channel. Switching output off silences info and warnings; errors always reach the sink.</summary>
public static class Log
{
    private static ILogSink sink = new NullLogSink();

    public static bool OutputEnabled { get; set; } = true;

    public static ILogSink Sink
    {
        get => sink;
        // Null puts the discarding sink back, so Write can use the field without a null check.
        set => sink = value ?? new NullLogSink();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// The exception's full text goes into the message, after the context and a colon when one is
    /// given.
    /// </summary>
    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : context + ": " + exception);

    public static void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error && !OutputEnabled)
        {
            return;
        }

        sink.Write(level, message);
    }

    private sealed class NullLogSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
