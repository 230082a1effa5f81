using System.Security.Cryptography;
using System.Text.Json;

namespace WildSigil.Desktop;

/// <summary>
/// Runs the library code the start-up leans on once on a background thread while the window opens, so its first use
/// by the game on the main thread finds it compiled: the JSON reader and writer (configuration tables, save records),
/// SHA-256 (save envelopes) and the search of the game's template builders (a type initialiser, which the runtime
/// runs once whichever thread comes first). It touches no game state.
/// </summary>
internal static class StartupWarmup
{
    public static void Begin() => new Thread(Run) { IsBackground = true, Name = "start-up warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    private static void Run()
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(new Sample(), options);
        JsonSerializer.Deserialize<Sample>(bytes, options);
        using var document = JsonDocument.Parse(bytes);
        SHA256.HashData(bytes);
        _ = Game.GameTemplates.Paths;
    }

    private sealed class Sample
    {
        public List<int> list = [1];
        public Dictionary<int, int> map = new() { [1] = 2 };
        public long number = 3;
        public string text = "warm";
        public bool flag = true;
        public float real = 0.5f;
    }
}
