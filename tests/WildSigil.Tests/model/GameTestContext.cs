using Engine;
using Game;
using table;

namespace WildSigil.Tests.Model;

/// <summary>
/// A headless host with fresh singletons, real stores in a temporary folder, the analytics stand-in writing there,
/// the given configuration tables loaded and the templates registered, so that a rule opening a window finds it. The
/// wall clock starts at a fixed whole second and moves only with the host's real time.
/// </summary>
internal sealed class GameTestContext : IDisposable
{
    private static readonly DateTime ClockStart = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly string root = Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N"));
    private readonly ILogSink previousSink = Log.Sink;
    private readonly Func<string, byte[]?> previousBytes = CoreResources.LoadBytes;
    private readonly Func<string, string?> previousText = CoreResources.LoadText;
    private DateTime clockBase = ClockStart;

    public GameTestContext(TestTables? tables = null)
    {
        StaticState.ResetAll();
        Host = new HeadlessHost();
        Log.Sink = LogLines;
        Folders = UserFolders.Under(root);
        UserStorage.Install(Folders, flushToDisk: false);
        AnalyticsSdk.Install(Folders);
        Tables = tables ?? TestTables.Standard();
        CoreResources.LoadBytes = path => path == "Config" ? new Table().Serialize() : null;
        CoreResources.LoadText = path => path.StartsWith(ConfigController.ResourceFolder, StringComparison.Ordinal)
            ? Tables.Text(path[ConfigController.ResourceFolder.Length..])
            : null;
        ConfigController.Instance.Init();
        GameTemplates.RegisterAll();
        PlayerManager.LocalClock = () => clockBase.AddSeconds(Host.Clock.RealtimeSinceStartup);
    }

    public HeadlessHost Host { get; private set; }

    public UserFolders Folders { get; }

    public TestTables Tables { get; }

    public RecordingLogSink LogLines { get; } = new();

    /// <summary>A new process on the same folders: fresh singletons, host and stores; the saved files stay.</summary>
    public void Restart()
    {
        StaticState.ResetProcess();
        clockBase = clockBase.AddSeconds(Host.Clock.RealtimeSinceStartup);
        Host.Dispose();
        Host = new HeadlessHost();
        UserStorage.Install(Folders, flushToDisk: false);
        AnalyticsSdk.Install(Folders);
        ConfigController.Instance.Init();
    }

    /// <summary>The save bootstrap, the sections and a New run at the level, as the game would open it.</summary>
    public GamePropertyDataManager OpenLevel(int levelId, LevelOpenType type = LevelOpenType.New)
    {
        DataSaveManager.Instance.Init();
        var run = GamePropertyDataManager.Instance;
        run.InitData(type, levelId);
        return run;
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        Host.Dispose();
        Log.Sink = previousSink;
        CoreResources.LoadBytes = previousBytes;
        CoreResources.LoadText = previousText;
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
