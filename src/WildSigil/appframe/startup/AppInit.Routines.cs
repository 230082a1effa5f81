using System.Collections;
using System.Globalization;

/// <summary>Routines of the boot object that no flow of the game runs: timed method wrappers and the server-time read.</summary>
public sealed partial class AppInit
{
    /// <summary>Runs the method, after the shared wait when asked, timed by the stopwatch when asked.</summary>
    public IEnumerator RegisterNormalMethod(Action? method, bool enableDealy, bool enableStopWatch, string debugMethodName)
    {
        if (enableStopWatch)
        {
            TemraStopwatch.Start();
        }

        if (enableDealy)
        {
            yield return delay;
        }

        method?.Invoke();
        if (enableStopWatch)
        {
            TemraStopwatch.End(debugMethodName);
        }
    }

    /// <summary>Runs the routine to its end, after the shared wait when asked, timed by the stopwatch when asked.</summary>
    public IEnumerator RegisterCorotinueMethod(IEnumerator? method, bool enableDealy, bool enableStopWatch, string debugMethodName)
    {
        if (enableStopWatch)
        {
            TemraStopwatch.Start();
        }

        if (enableDealy)
        {
            yield return delay;
        }

        if (method is not null)
        {
            yield return method;
        }

        if (enableStopWatch)
        {
            TemraStopwatch.End(debugMethodName);
        }
    }

    /// <summary>
    /// Reads the time from an HTTPS server's "date" header, retrying each second of game time until the timeout;
    /// sets the player's clock offset from it. Only HTTPS is read, every request has a finite timeout, and a server
    /// time implausibly far from the device clock is refused.
    /// </summary>
    public IEnumerator IServerTime(string url, float timeout) => ServerTimeRead.Run(url, timeout, null);

    /// <summary>
    /// A GMT date text as local time: "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'" or the same with a numeric zone;
    /// anything else by a general parse; the minimum date when it cannot be read.
    /// </summary>
    public static DateTime GMT2Local(string? gmt)
    {
        if (string.IsNullOrEmpty(gmt))
        {
            return DateTime.MinValue;
        }

        string? format = null;
        if (gmt.Contains("+0", StringComparison.Ordinal))
        {
            gmt = gmt.Replace("GMT", string.Empty, StringComparison.Ordinal);
            format = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
        }

        if (gmt.ToUpperInvariant().Contains("GMT", StringComparison.Ordinal))
        {
            format = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
        }

        if (format is null)
        {
            return DateTime.TryParse(gmt, CultureInfo.InvariantCulture, DateTimeStyles.None, out var general) ? general : DateTime.MinValue;
        }

        return DateTime.TryParseExact(gmt, format, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var exact)
            ? DateTime.SpecifyKind(exact, DateTimeKind.Utc).ToLocalTime()
            : DateTime.MinValue;
    }

    /// <summary>time0 is later than time1 and one of its month, year, day or hour is above time1's (each compared on its own).</summary>
    public static bool IsNewerHour(DateTime time0, DateTime time1) =>
        time0 > time1 && (time1.Month < time0.Month || time1.Year < time0.Year || time1.Day < time0.Day || time1.Hour < time0.Hour);
}
