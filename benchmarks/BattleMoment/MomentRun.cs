using System.Diagnostics;
using System.Globalization;
using Engine;
using WindowFrame;

namespace BattleMoment;

/// <summary>
/// Measures frames of the busy moment beside a floor, one frame at a time, through a frame runner of either host. A
/// moment lasts its game time (the 2 s burn and the re-lay after it), however many frames the host draws meanwhile.
/// </summary>
internal sealed class MomentRun(BusyTable table, Action runFrame, Func<int> drawCalls)
{
    public const double MomentSeconds = 2.35;

    private readonly List<int> calls = [];
    private int quietFrames;
    private int frames;

    /// <summary>The moments after some to warm up, then the table at rest as long: two printable lines of figures.</summary>
    public (string Moment, string Still, FrameStats StillStats) Compare(int warmUp, int cycles)
    {
        Moments(warmUp);
        QuietFrames();
        DrawCalls();
        var collections = GC.CollectionCount(0);
        var busy = Moments(cycles);
        collections = GC.CollectionCount(0) - collections;
        var moment = $"moment: {busy.Summary()}; {QuietFrames()}; {DrawCalls()}; {collections} gen-0 collections";
        var still = Still(cycles);
        return (moment, $"floor (the same table at rest): {still.Summary()}; {QuietFrames()}; {DrawCalls()}", still);
    }

    public FrameStats Moments(int cycles)
    {
        var stats = new FrameStats(1024);
        for (var c = 0; c < cycles; c++)
        {
            var end = Time.ScaledTime + MomentSeconds;
            Measure(stats, table.StartMoment);
            while (Time.ScaledTime < end)
            {
                Measure(stats, null);
            }

            table.Restore();
        }

        return stats;
    }

    /// <summary>The floor: the same table at rest, its cards floating, for as long as that many moments.</summary>
    public FrameStats Still(int moments)
    {
        var stats = new FrameStats(1024);
        var end = Time.ScaledTime + (moments * MomentSeconds);
        while (Time.ScaledTime < end)
        {
            Measure(stats, null);
        }

        return stats;
    }

    /// <summary>That many frames of whatever the runner draws.</summary>
    public FrameStats Frames(int count)
    {
        var stats = new FrameStats(count);
        for (var f = 0; f < count; f++)
        {
            Measure(stats, null);
        }

        return stats;
    }

    public string DrawCalls()
    {
        var sorted = calls.Order().ToArray();
        calls.Clear();
        return string.Create(CultureInfo.InvariantCulture, $"draw calls per frame median {sorted[sorted.Length / 2]} max {sorted[^1]}");
    }

    /// <summary>How many of the frames measured since the last call allocated nothing.</summary>
    public string QuietFrames()
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{quietFrames} of {frames} frames allocated nothing");
        quietFrames = 0;
        frames = 0;
        return text;
    }

    private void Measure(FrameStats stats, Action? startOfFrame)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var cpu = ProcessCpu.Milliseconds();
        var threadCpu = ProcessCpu.ThreadMilliseconds();
        var start = Stopwatch.GetTimestamp();
        startOfFrame?.Invoke();
        runFrame();
        var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var usedByThread = ProcessCpu.ThreadMilliseconds() - threadCpu;
        var used = ProcessCpu.Milliseconds() - cpu;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        stats.Add(wall, used, usedByThread, allocated);
        calls.Add(drawCalls());
        frames++;
        if (allocated == 0)
        {
            quietFrames++;
        }
    }
}
