using Engine;
using Game;

namespace WildSigil.Benchmarks;

/// <summary>A headless game over a throw-away user folder with the shipped tables loaded, as a benchmark's setup needs it.</summary>
internal sealed class BenchmarkGame : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wild-sigil-bench", Guid.NewGuid().ToString("N"));

    public BenchmarkGame()
    {
        Host = new HeadlessHost();
        var folders = UserFolders.Under(folder);
        UserStorage.Install(folders);
        AnalyticsSdk.Install(folders);
        Log.Sink = new RecordingLogSink();
        GameTemplates.RegisterAll();
        ConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
