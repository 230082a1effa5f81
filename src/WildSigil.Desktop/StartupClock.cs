using System.Diagnostics;
using System.Globalization;

namespace WildSigil.Desktop;

/// <summary>Time since the operating system started this process, for the first-frame line the start-up benchmark reads.</summary>
internal static class StartupClock
{
    public const string FirstFramePrefix = "First frame drawn ";

    public const string FirstScreenPrefix = "First screen shown ";

    public static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public static string FirstFrameLine() => FirstFramePrefix + Elapsed();

    /// <summary>The line the start-up benchmark reads once the first screen after the start-up sequence is drawn.</summary>
    public static string FirstScreenLine() => FirstScreenPrefix + Elapsed();

    private static string Elapsed() => MillisecondsSinceProcessStart().ToString("F0", CultureInfo.InvariantCulture) + " ms after process start";
}
