using System.Globalization;

namespace WindowFrame;

/// <summary>Per-frame samples of one measured run: wall time, process CPU time (the software renderer's threads included) and managed bytes allocated on the frame's thread.</summary>
internal sealed class FrameStats(int capacity)
{
    private readonly List<double> wall = new(capacity);
    private readonly List<double> cpu = new(capacity);
    private long allocated;
    private long mostAllocated;

    public int Frames => wall.Count;

    public void Add(double wallMilliseconds, double cpuMilliseconds, long allocatedBytes)
    {
        wall.Add(wallMilliseconds);
        cpu.Add(cpuMilliseconds);
        allocated += allocatedBytes;
        mostAllocated = Math.Max(mostAllocated, allocatedBytes);
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"wall p50 {Percentile(wall, 0.5):F2} ms p99 {Percentile(wall, 0.99):F2} ms; CPU p50 {Percentile(cpu, 0.5):F2} ms p99 {Percentile(cpu, 0.99):F2} ms; " +
        $"allocated {(double)allocated / Math.Max(Frames, 1):F0} B per frame (most {mostAllocated} B)");

    private static double Percentile(List<double> samples, double share)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        var sorted = samples.Order().ToArray();
        return sorted[Math.Min((int)Math.Ceiling(share * sorted.Length) - 1, sorted.Length - 1)];
    }
}
