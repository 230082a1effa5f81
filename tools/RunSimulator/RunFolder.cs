namespace RunSimulator;

/// <summary>
/// A new throw-away folder for a simulated run's stores. Where the system has a file system in memory (/dev/shm) the
/// folder goes there: a run replaces its save files thousands of times, and on a disk each replaced file's removal
/// can wait for the device.
/// </summary>
public static class RunFolder
{
    private const string MemoryFileSystem = "/dev/shm";

    public static string New(string purpose) =>
        Path.Combine(Directory.Exists(MemoryFileSystem) ? MemoryFileSystem : Path.GetTempPath(), purpose, Guid.NewGuid().ToString("N"));
}
