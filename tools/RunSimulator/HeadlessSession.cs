using Game;
using Game.UI;

namespace RunSimulator;

/// <summary>
/// The game without a window over the shipped tables, with its stores in one folder (not flushed to disk unless asked) and the clock fast-forward,
/// so that every timed wait ends within a frame. <see cref="Restart"/> is a quit and a new process on the same folder.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    private const double FastForward = 100_000;
    private const int MaxFramesPerStep = 20_000;
    private const int SettleFrames = 12;

    private readonly UserFolders folders;
    private readonly bool flushToDisk;
    private readonly ILogSink previousSink = Log.Sink;
    private readonly bool previousOutput = Log.OutputEnabled;
    private long earlierFrames;

    /// <param name="flushToDisk">Whether its saves are flushed to disk; a throw-away folder needs no flush.</param>
    public HeadlessSession(string folder, bool flushToDisk = false)
    {
        folders = UserFolders.Under(folder);
        this.flushToDisk = flushToDisk;
        Log.Sink = Errors;
        Log.OutputEnabled = false;
        Host = Start();
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>Frames stepped by every process of the session so far.</summary>
    public long Frames => earlierFrames + Host.Clock.FrameCount;

    /// <summary>The error lines logged since the last <see cref="ErrorLogSink.Clear"/>.</summary>
    public ErrorLogSink Errors { get; } = new();

    public static BattleManager Battle => BattleManager.Instance;

    public static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    /// <summary>The process ends at this moment; a new one starts on the same stores and shows the main menu.</summary>
    public void Restart()
    {
        earlierFrames += Host.Clock.FrameCount;
        Host.Dispose();
        Host = Start();
    }

    /// <summary>Steps frames until the condition holds; false when the frame limit passed first.</summary>
    public bool RunUntil(Func<bool> condition) => Host.RunUntil(condition, MaxFramesPerStep);

    /// <summary>Runs until the input lock is released, then a few frames more so that deals started without waiting land.</summary>
    public bool Settle()
    {
        Host.Step();
        var released = RunUntil(static () => Battle.DisableClickCount <= 0);
        Host.StepFrames(SettleFrames);
        return released && Battle.DisableClickCount <= 0;
    }

    /// <summary>Steps frames until the task ends and rethrows its failure; false when it did not end in time.</summary>
    public bool Await(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        var ended = RunUntil(() => task.IsCompleted);
        if (task.IsCompleted)
        {
            task.GetAwaiter().GetResult();
        }

        return ended;
    }

    public static bool IsShown<T>()
        where T : BaseWindow => UIManager.InstanceNotAutoCreate?.GetWindow<T>(false, false) is { m_IsShown: true };

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        Log.Sink = previousSink;
        Log.OutputEnabled = previousOutput;
    }

    private HeadlessHost Start()
    {
        StaticState.ResetProcess();
        AnalyticsSdk.ClearRecorded();
        var host = new HeadlessHost();
        UserStorage.Install(folders, flushToDisk);
        AnalyticsSdk.Install(folders);
        GameTemplates.RegisterAll();
        ConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        host.Clock.TimeScale = FastForward;
        _ = UIManager.Instance;
        BattleManager.Instance.Init();

        // The simulated player never sees an ad: a won level's interstitial is switched off rather than failing unready.
        GLSDKManager.Instance._canShowInterstitial = false;
        UIManager.Instance.ShowWindow<Panel_Main>();
        return host;
    }
}
