/*
 * Collects one sample per frame and condenses them into a single line of text. Callers feed Add
 * once a frame, and Summary sorts copies of the samples for its percentiles, so it can be called
 * at any point without disturbing them.
 */
using System.Globalization;

namespace WindowFrame;

/// <summary>
/// Per-frame samples of one measured run: wall time, process CPU time (the software renderer's threads included), the
/// frame thread's own CPU time and managed bytes allocated on the frame's thread.
/// </summary>
internal sealed class FrameStats(int capacity)
{
    private readonly List<double> wall = new(capacity);
    private readonly List<double> cpu = new(capacity);
    private readonly List<double> threadCpu = new(capacity);
    private long allocated;
    private long mostAllocated;

    public int Frames => wall.Count;

    /// <summary>
    /// NaN marks the thread time as not measured.
    /// </summary>
    public void Add(double wallMilliseconds, double cpuMilliseconds, long allocatedBytes) =>
        Add(wallMilliseconds, cpuMilliseconds, double.NaN, allocatedBytes);

    public void Add(double wallMilliseconds, double cpuMilliseconds, double threadCpuMilliseconds, long allocatedBytes)
    {
        wall.Add(wallMilliseconds);
        cpu.Add(cpuMilliseconds);
        // Skipping NaN keeps it out of the percentiles; with no thread samples, Summary leaves
        // that section out.
        if (!double.IsNaN(threadCpuMilliseconds))
        {
            threadCpu.Add(threadCpuMilliseconds);
        }

        allocated += allocatedBytes;
        mostAllocated = Math.Max(mostAllocated, allocatedBytes);
    }

    public string Summary()
    {
        var thread = threadCpu.Count == 0
            ? string.Empty
            : string.Create(CultureInfo.InvariantCulture, $"frame thread CPU p50 {Percentile(threadCpu, 0.5):F2} ms p99 {Percentile(threadCpu, 0.99):F2} ms; ");
        // Dividing by at least 1 makes the average 0 rather than NaN when no frame was recorded.
        return string.Create(CultureInfo.InvariantCulture,
            $"wall p50 {Percentile(wall, 0.5):F2} ms p99 {Percentile(wall, 0.99):F2} ms; CPU p50 {Percentile(cpu, 0.5):F2} ms p99 {Percentile(cpu, 0.99):F2} ms; {thread}" +
            $"allocated {(double)allocated / Math.Max(Frames, 1):F0} B per frame (most {mostAllocated} B)");
    }

    private static double Percentile(List<double> samples, double share)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        var sorted = samples.Order().ToArray();
        // Nearest rank, with no interpolation: of 10 samples, share 0.5 takes index 4 and share
        // 0.99 rounds 9.9 up to take index 9, the largest.
        return sorted[Math.Min((int)Math.Ceiling(share * sorted.Length) - 1, sorted.Length - 1)];
    }
}
