using Game.UI;

/// <summary>Opening a level in each of its five ways, and leaving it for the main menu.</summary>
public sealed partial class BattleManager
{
    /// <summary>Opens a level and returns at once; the opening routine goes on by itself behind the input lock.</summary>
    public void StartBattleId(LevelOpenType type, int levelId)
    {
        IsOpen = false;
        InitGameData(type);
        var screen = UIManager.Instance.ShowWindow<Panel_Battle>();
        GamePropertyDataManager.Instance.InitData(type, levelId);
        screen.OrNull()?.InitUIData(type);
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        StartBattle(type, () => OpeningDone(type)).Forget();
    }

    /// <summary>Clears the table for the opening; New, Reset and Continue also let go of the jokers and consumables.</summary>
    public void InitGameData(LevelOpenType type)
    {
        outHandCard.Clear();
        handCard.Clear();
        checkeCard.Clear();
        nowCardItem = null;
        EventDispatcher.Instance.TriggerEvent(EventName.BattleRoundScore);
        chip = 0;
        mult = 0;
        if (type is LevelOpenType.New or LevelOpenType.Reset or LevelOpenType.Continue)
        {
            RecentUseExpendData = null;
            handCardSortEnum = HandCardSort.Count;
            handJoker.Clear();
            expendItems.Clear();
            JokerManager.Instance.Clear();
            ExpendManager.Instance.Clear();
            AnimManager.Instance.ClearSectorData();
        }

        AnimManager.Instance.ClearSectorComData();
    }

    /// <summary>
    /// The opening routine: except on Continue, the level-entry jokers, the deal, the save and the loss check. The
    /// completion runs at the end even after a failure, so the opening's lock is always released. A continued level
    /// that went on to its reward screen stays closed, as the reward screen of a level just won finds it.
    /// </summary>
    public Task StartBattle(LevelOpenType type, Action? completion) => LockedSequence.Run(nameof(StartBattle), async () =>
    {
        IsOpen = type != LevelOpenType.Continue || !GamePropertyDataManager.Instance.ResumedIntoReward;
        RefreshAllBattleUI();
        if (type == LevelOpenType.Continue)
        {
            return;
        }

        await LayerOrderJoinLevel();
        await GetCardToHand(true);
        GamePropertyDataManager.Instance.SaveCache(LevelSaveDataType.Save);
        RefreshAllBattleUI();
        if (IsLose())
        {
            ExecuteLose();
        }
    }, completion);

    /// <summary>Leaves a shown battle for the main menu; the section keeps its last saved snapshot.</summary>
    public void QuitBattle()
    {
        var screen = UIManager.Instance.GetWindow<Panel_Battle>(false, false);
        BubbleInfoHelper.HideBubbleInfo();
        if (screen == null || !screen.m_IsShown)
        {
            return;
        }

        GamePropertyDataManager.Instance.InitData(LevelOpenType.Quit, 0);
        screen.ResetScore();
        UIManager.Instance.HideWindow<Panel_Battle>(true);
        UIManager.Instance.ShowWindow<Panel_Main>();
    }

    private static void OpeningDone(LevelOpenType type)
    {
        try
        {
            if (type is LevelOpenType.New or LevelOpenType.Next)
            {
                GuideManager.Instance.Trigger(GuideTrigger.JoinBattle);
            }
        }
        finally
        {
            EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
        }
    }
}
