using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe.Startup;

/// <summary>
/// The boot scene of the desktop game on a headless host with fresh stores: the boot object with its start-up
/// component and the loading picture. Frames are stepped one at a time; the first frame runs the start-up's first step.
/// Unless asked for a first launch, the saved progress says the tutorial is done, so the first screen is the main menu.
/// </summary>
internal sealed class StartupRun : IDisposable
{
    private readonly List<string> failures = [];
    private readonly Action<string, Exception> onFailure;
    private readonly Action onShown;

    /// <summary>
    /// A start-up on fresh stores, of a player past the tutorial unless it is the first launch; or on the user folder
    /// an earlier process left, as it left it (the caller deletes that folder).
    /// </summary>
    public StartupRun(bool firstLaunch = false, string? root = null)
    {
        Game = root is null ? new GameHarness(startGame: false) : new GameHarness(root, ownsFolder: false, startGame: false);
        if (root is null && !firstLaunch)
        {
            Saves.Save(CacheDefine.guideSaveData, new GuideSaveData { finishId = [3, 4, 5], teachId = 4 });
        }

        onFailure = (step, error) => failures.Add(step + ": " + error.Message);
        onShown = () => ShownAtFrame = Game.Host.Clock.FrameCount;
        AppInit.StartupFailed += onFailure;
        AppInit.FirstScreenShown += onShown;
        LoadingPicture = new SceneObject("SoftLoading");
        Boot = new SceneObject("AppInit").AddComponent<AppInit>();
        Boot.softLoadingObj = LoadingPicture;
    }

    public GameHarness Game { get; }

    public AppInit Boot { get; }

    public SceneObject LoadingPicture { get; }

    public IReadOnlyList<string> Failures => failures;

    /// <summary>The frame whose end announced the first screen; 0 while it has not.</summary>
    public long ShownAtFrame { get; private set; }

    public long Frame => Game.Host.Clock.FrameCount;

    public double GameTime => Game.Host.Clock.Time;

    public double RealTime => Game.Host.Clock.UnscaledTime;

    public void Step() => Game.Host.Step();

    /// <summary>Steps until the first screen is announced or a step fails (at most the frame limit).</summary>
    public void RunToEnd(int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && ShownAtFrame == 0 && failures.Count == 0; i++)
        {
            Step();
        }
    }

    public void Dispose()
    {
        AppInit.StartupFailed -= onFailure;
        AppInit.FirstScreenShown -= onShown;
        Game.Dispose();
    }

    /// <summary>The window manager's window of the class, when the manager and the window exist.</summary>
    public static BaseWindow? Window<T>()
        where T : BaseWindow => UIManager.InstanceNotAutoCreate?.Base_GetWindow(typeof(T));
}
