using Engine;

namespace WildSigil.Desktop;

/// <summary>Engine log lines on the terminal: information on standard output, warnings and errors on standard error.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(message);
            return;
        }

        Console.Error.WriteLine((level == LogLevel.Error ? "error: " : "warning: ") + message);
    }
}
