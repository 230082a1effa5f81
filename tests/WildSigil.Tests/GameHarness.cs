using Engine;
using Game;
using Game.UI;

namespace WildSigil.Tests;

/// <summary>
/// A headless game for one test. Creating it is a new process: every static of the game is reset (those standing for
/// the machine, such as the served resources, stay as the test set them), it starts a headless host,
/// loads the shipped configuration tables and language table from assets/ (current language English; tables parsed
/// from unchanged texts are shared with earlier games), puts the save and preferences stores in a fresh temporary
/// folder (not flushed to disk), runs the save bootstrap, registers every template and starts
/// the window manager with its UI root. With startGame false it stops after the host and the stores, for tests that
/// run the start-up themselves. Time moves only through RunFrames, RunUntilComplete and AdvanceGameTime;
/// TimeScale is the game speed. Dispose resets every static, the machine's too, and deletes the folder.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    private readonly string root;
    private readonly bool ownsFolder;
    private readonly ILogSink previousSink = Log.Sink;

    public GameHarness(bool startGame = true)
        : this(Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N")), ownsFolder: true, startGame)
    {
    }

    /// <summary>A game over the user folder of an earlier one, as a restart finds it; the caller deletes the folder unless the harness owns it.</summary>
    public GameHarness(string root, bool ownsFolder, bool startGame = true)
    {
        this.root = root;
        this.ownsFolder = ownsFolder;
        NewProcess();

        // The start-up chooses the language from the device; the machine running the tests must not decide it.
        SystemLanguage.ReadLocale = () => "en_US.UTF-8";
        Host = new HeadlessHost();
        Log.Sink = Logs;
        Folders = UserFolders.Under(root);
        Start(startGame);
    }

    public HeadlessHost Host { get; private set; }

    public UIManager UI => UIManager.Instance;

    public UserFolders Folders { get; }

    public RecordingLogSink Logs { get; } = new();

    /// <summary>Seconds of scaled (game) time since the host started.</summary>
    public double GameTime => Host.Clock.Time;

    /// <summary>Seconds of real time since the host started.</summary>
    public double RealTime => Host.Clock.UnscaledTime;

    public double TimeScale
    {
        get => Host.Clock.TimeScale;
        set => Host.Clock.TimeScale = value;
    }

    public void RunFrames(int frames) => Host.StepFrames(frames);

    /// <summary>Steps frames until the task ends, then rethrows its failure; fails after the given game seconds.</summary>
    public void RunUntilComplete(Task task, double maxGameSeconds = 120)
    {
        var end = GameTime + maxGameSeconds;
        while (!task.IsCompleted && GameTime < end)
        {
            Host.Step();
        }

        Assert.True(task.IsCompleted, $"The task did not end within {maxGameSeconds} s of game time.");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Steps whole frames until at least that much game time has passed.</summary>
    public void AdvanceGameTime(double seconds)
    {
        var end = GameTime + seconds - 1e-9;
        while (GameTime < end)
        {
            Host.Step();
        }
    }

    /// <summary>A run opened at the level as the game's run state builds it (no battle rules run).</summary>
    public GamePropertyDataManager OpenRun(int levelId, LevelOpenType type = LevelOpenType.New)
    {
        var run = GamePropertyDataManager.Instance;
        run.InitData(type, levelId);
        return run;
    }

    /// <summary>A new process on the same machine and folders: fresh singletons, statics and host; the saved files stay.</summary>
    public void Restart()
    {
        Host.Dispose();
        NewProcess();
        Host = new HeadlessHost();
        Start(startGame: true);
    }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        Log.Sink = previousSink;
        if (ownsFolder && Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Forgets every static a process keeps (the machine's stay) and what the analytics recorder holds.</summary>
    private static void NewProcess()
    {
        StaticState.ResetProcess();
        AnalyticsSdk.ClearRecorded();
    }

    private void Start(bool startGame)
    {
        UserStorage.Install(Folders, flushToDisk: false);
        AnalyticsSdk.Install(Folders);
        GameTemplates.RegisterAll();
        if (!startGame)
        {
            return;
        }

        ConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        _ = UI;
    }
}
