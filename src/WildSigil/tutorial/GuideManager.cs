using System.Globalization;
using Game;
using Game.UI;

/// <summary>The tutorial manager: the saved progress, at most one running guide, and where guides start.</summary>
public sealed class GuideManager : Singleton<GuideManager>
{
    /// <summary>Parameter row mapping a level id to the guide that starts when the level opens.</summary>
    private const int OpenGuideRowId = 1004;

    public GuideSaveData guideSaveData = new();

    /// <summary>Parameter row 1004: level id → guide id.</summary>
    public cfg.DiscreteConfig openDiscreteConfig = null!;

    private int? runningGuideId;

    public bool IsGudieFinish(int id) => guideSaveData.finishId.Contains(id);

    /// <summary>A guide is running.</summary>
    public bool IsGuide() => runningGuideId is not null;

    /// <summary>The start-up choice of the first screen.</summary>
    public void FristGuide() => UIManager.Instance.ShowWindow<Panel_Main>();

    /// <summary>Starts the guide unless one is running, or it is finished and may not repeat.</summary>
    public void StartGuide(int id)
    {
        if (RefuseWhileRunning())
        {
            return;
        }

        if (IsGudieFinish(id) && !ConfigController.Instance.tbGuideConfig.Get(id).Repetition)
        {
            return;
        }

        WildsigilEvent.SendGuideStart(id);
        runningGuideId = id;
    }

    /// <summary>On entering a level below its target, starts the guide parameter row 1004 maps the level to, if any.</summary>
    public void Trigger(GuideTrigger trigger)
    {
        if (RefuseWhileRunning() || trigger != GuideTrigger.JoinBattle)
        {
            return;
        }

        var run = GamePropertyDataManager.Instance;
        if (run.gameMainData.score >= run.GetWinScore())
        {
            return;
        }

        if (openDiscreteConfig.Data3.TryGetValue(run.GetCurLevelId, out var guideId))
        {
            StartGuide(guideId);
        }
    }

    protected override void OnInit()
    {
        guideSaveData = Saves.Load<GuideSaveData>(CacheDefine.guideSaveData) ?? new GuideSaveData();
        openDiscreteConfig = ConfigController.Instance.GetTbDiscreteConfigId(OpenGuideRowId);
    }

    private bool RefuseWhileRunning()
    {
        if (runningGuideId is not { } running)
        {
            return false;
        }

        TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "引导正在进行中，当前的引导Id为{0}", running));
        return true;
    }
}
