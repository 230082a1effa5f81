using System.Runtime.InteropServices;

namespace WindowFrame;

/// <summary>CPU time the whole process has used, read without allocating (getrusage).</summary>
internal static partial class ProcessCpu
{
    private const int Self = 0;

    public static double Milliseconds()
    {
        _ = GetResourceUsage(Self, out var usage);
        return ((usage.UserSeconds + usage.SystemSeconds) * 1000.0) + ((usage.UserMicroseconds + usage.SystemMicroseconds) / 1000.0);
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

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
