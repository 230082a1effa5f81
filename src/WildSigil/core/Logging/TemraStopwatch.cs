/*
 * Times one interval through a single shared stopwatch: Start zeroes and runs it, and the next End
 * logs the elapsed milliseconds beside the caller's label.
 */
using System.Diagnostics;
using Game;

/// <summary>Measures one interval at a time between <see cref="Start"/> and <see cref="End"/> and logs it.</summary>
public static class TemraStopwatch
{
    private static Stopwatch? sw;
    private static bool startRecord;

    static TemraStopwatch() => StaticState.Join(ResetStatics);

    public static void Start()
    {
        sw ??= new Stopwatch();
        startRecord = true;
        sw.Restart();
    }

    public static void End(string methodName)
    {
        // The stopwatch object outlives End, so the flag alone tells an open interval from a
        // finished one; a second End logs an error.
        if (!startRecord || sw is null)
        {
            TemraDebug.LogError("TemraStopwatch Start and End Method应该配对使用");
            return;
        }

        sw.Stop();
        TemraDebug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Stopwatch total:{0} ms ----------{1}", sw.ElapsedMilliseconds, methodName));
        startRecord = false;
    }

    private static void ResetStatics()
    {
        sw = null;
        startRecord = false;
    }
}
