using System.Globalization;

namespace Engine;

/// <summary>
/// One log line: UTC time to the millisecond, level and message. Written out field by field: the general date and
/// enum formatting cost the first line of a launch several milliseconds.
/// </summary>
internal static class LogLine
{
    public static string Format(LogLevel level, string message)
    {
        var now = DateTime.UtcNow;
        return string.Create(CultureInfo.InvariantCulture,
            $"{now.Year:D4}-{now.Month:D2}-{now.Day:D2} {now.Hour:D2}:{now.Minute:D2}:{now.Second:D2}.{now.Millisecond:D3} [{Name(level)}] {message}");
    }

    private static string Name(LogLevel level) => level switch
    {
        LogLevel.Info => "Info",
        LogLevel.Warning => "Warning",
        LogLevel.Error => "Error",
        _ => "Level" + ((int)level).ToString(CultureInfo.InvariantCulture),
    };
}
