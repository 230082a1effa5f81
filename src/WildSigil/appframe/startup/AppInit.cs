using System.Collections;
using Game;
using Game.ObjPool;
using Game.Sound;
using Game.UI;

/// <summary>
/// The boot object's component. Its first frame starts the start-up routine, which brings the game up in a fixed order
/// of steps and waits and ends by letting the tutorial manager open the first screen. A step that fails ends the
/// start-up there: the failure is logged with the step's name and reported through <see cref="StartupFailed"/>.
/// </summary>
public sealed partial class AppInit : Component
{
    /// <summary>The shared wait between steps, in game time.</summary>
    private const double DelaySeconds = 0.2;

    private const int CardViews = 52;
    private const int JokerViews = 10;
    private const int ConsumableViews = 10;

    /// <summary>The frame rate asked of the engine.</summary>
    public int targetFrameRate = 60;

    /// <summary>The start-up loading picture, hidden at step 7.</summary>
    public SceneObject? softLoadingObj;

    /// <summary>Not read by the game.</summary>
    public TimeSpan NowOffestTime = TimeSpan.Zero;

    private readonly WaitForSeconds delay = new(DelaySeconds);

    /// <summary>A start-up step failed: its number and name, and the failure.</summary>
    public static event Action<string, Exception>? StartupFailed;

    /// <summary>The first screen has been drawn.</summary>
    public static event Action? FirstScreenShown;

    /// <summary>A new id made at the first step of each launch.</summary>
    public static string AppOpenID { get; private set; } = string.Empty;

    /// <summary>The boot object has been destroyed (the score particles stop flying).</summary>
    public static bool IsDestroy { get; private set; }

    static AppInit() => StaticState.Join(ResetStatics);

    /// <summary>Quits the game; for buttons placed on templates.</summary>
    public static void OnExitGame() => Application.Quit();

    /// <summary>Applies the saved settings: frame rate, music, sound effects and game speed.</summary>
    public void InitSetting()
    {
        Application.TargetFrameRate = targetFrameRate;
        var settings = GlobalDataManager.Instance;
        var sound = SoundManager.Instance;
        if (settings.bgMusic)
        {
            sound.PlayBGM(SoundDefine.bgm_Game, 1, 1);
        }
        else
        {
            sound.StopBGM(true);
        }

        if (settings.effectMusic)
        {
            sound.EnableSound();
        }
        else
        {
            sound.DisableSound();
        }

        Time.TimeScale = settings.GetGameSpeed();
    }

    /// <summary>The card views every level needs exist, inactive, before the first one.</summary>
    public void InitPool()
    {
        var pools = ObjPoolManager.Instance;
        pools.PreInitPool(CardItemTemplate.Path, CardViews);
        pools.PreInitPool(JokerItemTemplate.Path, JokerViews);
        pools.PreInitPool(ExpendItemTemplate.Path, ConsumableViews);
    }

    protected override void Awake() => IsDestroy = false;

    protected override void Start() => StartRoutine(Startup());

    protected override void OnDestroy() => IsDestroy = true;

    private static void Fail(StartupStep step, Exception failure)
    {
        var name = "step " + step.Number + " (" + step.Name + ")";
        TemraDebug.LogError("Wild Sigil start-up " + name + " failed: " + failure);
        StartupFailed?.Invoke(name, failure);
    }

    /// <summary>The first screen must be up once the tutorial manager has chosen it.</summary>
    private static void CheckFirstScreen()
    {
        if (UIManager.Instance.GetCurrentTopWindow() == null)
        {
            throw new InvalidOperationException("no first screen was opened");
        }
    }

    private IEnumerator Startup()
    {
        foreach (var step in Steps())
        {
            try
            {
                step.Run();
            }
            catch (Exception e)
            {
                Fail(step, e);
                yield break;
            }

            switch (step.Wait)
            {
                case StartupWait.OneFrame:
                    yield return null;
                    break;
                case StartupWait.SharedDelay:
                    yield return delay;
                    break;
            }
        }

        yield return WaitForEndOfFrame.Instance;
        FirstScreenShown?.Invoke();
    }

    private List<StartupStep> Steps() =>
    [
        new(1, "engine log and launch id", StartLaunch, StartupWait.OneFrame),
        new(2, nameof(ConfigController), static () => ConfigController.Instance.Init(), StartupWait.None),
        new(2, nameof(GlobalDataManager), static () => GlobalDataManager.Instance.Init(), StartupWait.None),
        new(2, nameof(ResourceManager), static () => ResourceManager.Instance.Init(), StartupWait.None),
        new(2, nameof(AnimatorOverCallMgr), static () => AnimatorOverCallMgr.Instance.Init(), StartupWait.None),
        new(2, nameof(GLSDKManager), static () => GLSDKManager.Instance.Init(), StartupWait.OneFrame),
        new(3, "app activation event", WildsigilEvent.ActivateApp, StartupWait.None),
        new(3, "settings", InitSetting, StartupWait.OneFrame),
        new(4, nameof(UIManager), static () => UIManager.Instance.Init(), StartupWait.SharedDelay),
        new(5, nameof(Panel_Waiting), static () => UIManager.Instance.PreLoadWindow<Panel_Waiting>(), StartupWait.None),
        new(5, nameof(Panel_BubbleInfo), static () => UIManager.Instance.PreLoadWindow<Panel_BubbleInfo>(), StartupWait.SharedDelay),
        new(6, nameof(ObjPoolManager), static () => ObjPoolManager.Instance.Init(), StartupWait.OneFrame),
        new(7, "loading picture", HideLoadingPicture, StartupWait.None),
        new(7, "card-view pools", InitPool, StartupWait.SharedDelay),
        new(8, "first screen", static () => GuideManager.Instance.FristGuide(), StartupWait.None),
        new(8, "first screen", CheckFirstScreen, StartupWait.None),
        new(8, "developer panels", DeveloperPanels.Open, StartupWait.None),
    ];

    /// <summary>The engine's own log output is off from here on (errors still reach the error log).</summary>
    private static void StartLaunch()
    {
        Log.OutputEnabled = false;
        AppOpenID = Guid.NewGuid().ToString();
    }

    private void HideLoadingPicture()
    {
        if (softLoadingObj != null)
        {
            softLoadingObj.SetActive(false);
        }
    }

    private static void ResetStatics()
    {
        StartupFailed = null;
        FirstScreenShown = null;
        AppOpenID = string.Empty;
        IsDestroy = false;

        // The launch turns the engine's output off; a new process logs until its own launch does.
        Log.OutputEnabled = true;
    }
}
