using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Flushes a folder's entries to disk. A rename lives in the folder, not in the file, so without this a power loss
/// right after a save can bring back the old name. Windows journals renames itself and has no such call.
/// </summary>
internal static class FolderFlush
{
    // O_RDONLY opens a folder on every Unix; the flag that insists on a folder differs between architectures.
    private const int ReadOnly = 0;

    private static int warned;

    /// <summary>
    /// The rename has already happened when this runs, so a file system that cannot flush folders (some network
    /// ones) is warned about once rather than failing every save.
    /// </summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var handle = open(folder, ReadOnly);
        var flushed = handle >= 0 && fsync(handle) == 0;
        var error = flushed ? 0 : Marshal.GetLastPInvokeError();
        if (handle >= 0)
        {
            _ = close(handle);
        }

        if (!flushed && Interlocked.Exchange(ref warned, 1) == 0)
        {
            Log.Warning($"Storage: cannot flush the folder {folder} to disk ({new Win32Exception(error).Message}); a power loss may undo the last save");
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc")]
    private static extern int close(int handle);
}
