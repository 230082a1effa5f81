using System.Runtime.InteropServices;

namespace WindowFrame;

/// <summary>CPU time the whole process (getrusage), or the calling thread alone (its CPU clock), has used, read without allocating.</summary>
internal static partial class ProcessCpu
{
    private const int Self = 0;

    private const int ThreadCpuClock = 3;

    public static double Milliseconds() => Used(Self);

    /// <summary>The calling thread's CPU time: the frame's own work, without the software renderer's worker threads.</summary>
    public static double ThreadMilliseconds()
    {
        _ = GetClockTime(ThreadCpuClock, out var time);
        return (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6);
    }

    private static double Used(int who)
    {
        _ = GetResourceUsage(who, out var usage);
        return ((usage.UserSeconds + usage.SystemSeconds) * 1000.0) + ((usage.UserMicroseconds + usage.SystemMicroseconds) / 1000.0);
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetClockTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        private unsafe fixed long rest[14];
    }
}
