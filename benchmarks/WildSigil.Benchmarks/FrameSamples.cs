/*
 * Measures frames by reading the thread's allocation counter and a timestamp on both sides of one
 * host step. Each step adds one entry to each of two parallel lists, which Summary sorts into
 * copies and reduces to percentiles.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace WildSigil.Benchmarks;

/// <summary>CPU milliseconds and managed bytes of single frames, with their percentiles.</summary>
internal sealed class FrameSamples
{
    private readonly List<double> milliseconds = [];
    private readonly List<long> bytes = [];

    public int Count => milliseconds.Count;

    public void Step(HeadlessHost host)
    {
        // This counter covers the calling thread only, so bytes that a step allocates on other
        // threads are not in the figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.Step();
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>
    /// Needs at least one Step first, because an empty list has no last element to report as the
    /// maximum.
    /// </summary>
    public string Summary(string name)
    {
        var times = milliseconds.Order().ToList();
        var sizes = bytes.Order().ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{name}: {Count} frames; CPU p50 {Percentile(times, 0.5):F3} ms, p99 {Percentile(times, 0.99):F3} ms, max {times[^1]:F3} ms; " +
            $"allocated per frame mean {bytes.Average():F0} B, p50 {Percentile(sizes, 0.5)} B, p99 {Percentile(sizes, 0.99)} B, " +
            $"{bytes.Count(static b => b == 0) * 100.0 / Count:F1}% of frames allocate nothing");
    }

    /// <summary>
    /// Takes an element without interpolating. With 20 samples p50 is index 10, and p99 is 19.8 cut
    /// to 19, the last one.
    /// </summary>
    private static T Percentile<T>(List<T> sorted, double fraction) => sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
}
