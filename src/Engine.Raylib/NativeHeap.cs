using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hands large native blocks back to the system as soon as they are freed. Decoded pictures, mip chains and the
/// software renderer's textures are blocks of megabytes that live for one upload or until the window closes; with the C
/// library's own rule, which raises its threshold for such blocks each time one is freed, the freed ones stay in the
/// process for good.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 1 << 20;

    /// <summary>Blocks of a megabyte or more come straight from the system and go back when freed (Linux, GNU C library).</summary>
    /// <returns>Whether the C library took the setting.</returns>
    public static bool ReturnLargeBlocksWhenFreed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return SetOption(MmapThreshold, LargeBlockBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
