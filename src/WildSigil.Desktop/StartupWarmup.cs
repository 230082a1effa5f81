using System.Security.Cryptography;

namespace WildSigil.Desktop;

/// <summary>
/// Loads the system's cryptography library, which the save envelopes' SHA-256 digest goes through, on a background
/// thread while the window opens, so that the first save check on the main thread finds it ready. It touches no game
/// state.
/// </summary>
internal static class StartupWarmup
{
    public static void Begin() => new Thread(Run) { IsBackground = true, Name = "start-up warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    private static void Run() => SHA256.HashData([]);
}
