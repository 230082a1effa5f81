using System.Numerics;
using Engine;

namespace WildSigil.Tests.Tutorial;

/// <summary>
/// The headless game for tutorial tests: the shipped tables, or the shipped tables with made-up guides, steps and
/// level-to-guide rows; taps land through the pointer as a mouse would give them, so they meet the overlay's filter
/// first. Progress can be saved before the tutorial manager starts, and the process restarted on the same folders.
/// </summary>
internal sealed class TutorialGame : IDisposable
{
    private const int MaxFrames = 20_000;
    private readonly Func<string, string?> previousText = CoreResources.LoadText;

    public TutorialGame(GuideRows? rows = null)
    {
        if (rows is not null)
        {
            var shipped = previousText;
            CoreResources.LoadText = path => path.StartsWith(ConfigController.ResourceFolder, StringComparison.Ordinal)
                && rows.Text(path[ConfigController.ResourceFolder.Length..], file => shipped(ConfigController.ResourceFolder + file)) is { } text
                    ? text
                    : shipped(path);
        }

        Game = new GameHarness();
        ResetTutorialStatics();
    }

    public GameHarness Game { get; }

    public static GuideManager Guides => GuideManager.Instance;

    public static Panel_Guide? Overlay => GuideHelper.m_window;

    /// <summary>The id of the running guide's current step, or 0.</summary>
    public static int StepId => Guides.guideData?.guideStepData?.GetId() ?? 0;

    public static bool FilterOpen => Overlay is { uIPassClickEvent.isPass: true } && Overlay.m_IsShown;

    /// <summary>Stores the progress as an earlier session left it; call before the tutorial manager is first used.</summary>
    public static void SaveProgress(int teachId, params int[] finished) =>
        Saves.Save(CacheDefine.guideSaveData, new GuideSaveData { finishId = [.. finished], teachId = teachId });

    public static GuideSaveData StoredProgress() => Saves.Load<GuideSaveData>(CacheDefine.guideSaveData)!;

    public void RunFrames(int frames) => Game.RunFrames(frames);

    /// <summary>Quits and starts again on the same folders.</summary>
    public void Restart()
    {
        Game.Restart();
        ResetTutorialStatics();
    }

    /// <summary>Steps frames until the condition holds; fails when it never does.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < MaxFrames && !condition(); i++)
        {
            Game.Host.Step();
        }

        var errors = Game.Logs.Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Message);
        Assert.True(condition(), $"Never happened: {what} (step {StepId}; errors: {string.Join(" | ", errors)})");
    }

    /// <summary>Waits until the overlay's filter opens, that is the step is fully presented.</summary>
    public void UntilPresented() => RunUntil(() => FilterOpen, "the step opens for taps");

    /// <summary>A press and a release a frame later at the object's centre, as a mouse click gives them.</summary>
    public void Tap(SceneObject target) => TapAt(ScreenCentre(target));

    public void TapAt(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    public void Press(Vector2 screenPoint)
    {
        Game.Host.Input.ReportMousePosition(screenPoint);
        Game.Host.Step();
        Game.Host.Input.ReportMouseButton(MouseButton.Left, true);
        Game.Host.Step();
    }

    public void Release(Vector2 screenPoint)
    {
        Game.Host.Input.ReportMousePosition(screenPoint);
        Game.Host.Step();
        Game.Host.Input.ReportMouseButton(MouseButton.Left, false);
        Game.Host.Step();
    }

    /// <summary>Taps the first hand card and then the play button, as a player plays one card.</summary>
    public void PlayFirstCard()
    {
        Tap(BattleManager.Instance.handCard[0].BackGround.SceneObject);
        Tap(SceneObject.Find("playRountBtn")!);
    }

    public static Vector2 ScreenCentre(SceneObject target)
    {
        var t = target.Transform;
        var world = t.TransformPoint(new Vector3(t.Rect.Center, 0));
        var screen = Camera.WorldToScreen(Camera.Main, world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose()
    {
        Game.Dispose();
        CoreResources.LoadText = previousText;
        ResetTutorialStatics();
    }

    private static void ResetTutorialStatics()
    {
        GuideHelper.m_window = null;
        CardShapeHelper.m_window = null;
        CardOperationManager.RewardCards.Clear();
    }
}
