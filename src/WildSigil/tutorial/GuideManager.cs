using System.Globalization;
using Game;
using Game.UI;

/// <summary>
/// The tutorial manager: the saved progress, at most one running guide, where guides start, and the end of a guide
/// with its saving and its follow-up guide. Guide ids 2 to 5 have fixed roles in the start-up choice.
/// </summary>
public sealed partial class GuideManager : Singleton<GuideManager>
{
    /// <summary>Parameter row mapping a level id to the guide that starts when the level opens.</summary>
    private const int OpenGuideRowId = 1004;

    private const int FirstTeachingGuide = 2;
    private const int TeachingGuide = 3;
    private const int LastTeachingGuide = 4;
    private const int MainMenuGuide = 5;

    public GuideSaveData guideSaveData = new();

    /// <summary>The running guide; none when no guide runs.</summary>
    public GuideData? guideData;

    /// <summary>One runtime guide per row of the guide table.</summary>
    public readonly Dictionary<int, GuideData> guideDatas = [];

    /// <summary>Parameter row 1004: level id → guide id.</summary>
    public cfg.DiscreteConfig openDiscreteConfig = null!;

    public bool IsGudieFinish(int id) => guideSaveData.finishId.Contains(id);

    /// <summary>A guide is running.</summary>
    public bool IsGuide() => guideData is not null;

    /// <summary>
    /// The start-up choice of the first screen: the main menu once the teaching guides are done (with the main menu's
    /// guide when it is not), otherwise the teaching guide the progress names. Start-up always ends on a screen: when
    /// the chosen guide is refused, the main menu opens instead.
    /// </summary>
    public void FristGuide()
    {
        if (IsGudieFinish(LastTeachingGuide))
        {
            UIManager.Instance.ShowWindow<Panel_Main>();
            if (!IsGudieFinish(MainMenuGuide))
            {
                StartGuide(MainMenuGuide);
            }

            return;
        }

        StartGuide(IsGudieFinish(TeachingGuide) ? guideSaveData.teachId : TeachingGuide);
        if (!IsGuide())
        {
            UIManager.Instance.ShowWindow<Panel_Main>();
        }
    }

    /// <summary>Starts the guide unless one is running, or it is finished and may not repeat.</summary>
    public void StartGuide(int id)
    {
        if (RefuseWhileRunning())
        {
            return;
        }

        if (IsGudieFinish(id) && !ConfigController.Instance.GetGuideConfig(id).Repetition)
        {
            return;
        }

        WildsigilEvent.SendGuideStart(id);
        guideData = guideDatas[id];
        guideData.StartGuide();
        GuideHelper.ReFresh();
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

    /// <summary>Advances the running guide by one step.</summary>
    public void NextGuide() => guideData?.NextGuide();

    /// <summary>
    /// Ends the running guide when it has that id: its end events, the overlay closed, the progress saved, then its
    /// follow-up guide when it names one to start automatically.
    /// </summary>
    public void EndGuide(int id)
    {
        if (guideData is not { } ending || ending.guideConfig.Id != id)
        {
            return;
        }

        WildsigilEvent.SendGuideFinish(id);
        ending.EndGuide();
        if (!guideSaveData.finishId.Contains(id))
        {
            if (id is FirstTeachingGuide or TeachingGuide)
            {
                guideSaveData.teachId = id + 1;
            }

            guideSaveData.finishId.Add(id);
        }

        SaveCache();
        var next = ending.guideConfig.Nextguide;
        var startNext = ending.guideConfig.AutoNext;
        guideData = null;
        if (next != 0 && startNext)
        {
            StartGuide(next);
        }
    }

    public void SaveCache() => Saves.Save(CacheDefine.guideSaveData, guideSaveData);

    protected override void OnInit()
    {
        guideSaveData = Saves.Load<GuideSaveData>(CacheDefine.guideSaveData) ?? new GuideSaveData();
        foreach (var row in ConfigController.Instance.tbGuideConfig.DataList)
        {
            guideDatas[row.Id] = new GuideData(row);
        }

        openDiscreteConfig = ConfigController.Instance.GetTbDiscreteConfigId(OpenGuideRowId);
        EventDispatcher.Instance.AddEvent(EventName.NextGuide, NextGuide);
    }

    private bool RefuseWhileRunning()
    {
        if (guideData is not { } running)
        {
            return false;
        }

        TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "引导正在进行中，当前的引导Id为{0}", running.guideConfig.Id));
        return true;
    }
}
