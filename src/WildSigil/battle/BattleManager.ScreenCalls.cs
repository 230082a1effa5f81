using Game.UI;

/// <summary>The least of the level flow and table state that the screens call before the full rules are in.</summary>
public sealed partial class BattleManager
{
    /// <summary>The level-1 row of the current hand type.</summary>
    public cfg.CardShape? cardShape;

    /// <summary>The result of the last finished level: 1 won, 0 lost.</summary>
    public int battleState;

    public cfg.cardShapeType handType { get; set; } = cfg.cardShapeType.HighCard;

    /// <summary>Builds or restores the run of the level and shows it on the battle screen.</summary>
    public void StartBattleId(LevelOpenType type, int levelId)
    {
        IsOpen = false;
        var screen = UIManager.Instance.ShowWindow<Panel_Battle>();
        GamePropertyDataManager.Instance.InitData(type, levelId);
        screen?.InitUIData(type);
        IsOpen = true;
    }

    /// <summary>Leaves a shown battle for the main menu; the section keeps its last saved snapshot.</summary>
    public void QuitBattle()
    {
        BubbleInfoHelper.HideBubbleInfo();
        var screen = UIManager.Instance.GetWindow<Panel_Battle>(false, false);
        if (screen is null || !screen.m_IsShown)
        {
            return;
        }

        GamePropertyDataManager.Instance.InitData(LevelOpenType.Quit, 0);
        screen.ResetScore();
        UIManager.Instance.HideWindow<Panel_Battle>(true);
        UIManager.Instance.ShowWindow<Panel_Main>();
    }

    /// <summary>Stores the hand's sort mode, sorts the hand views and lays the hand row out again.</summary>
    public void SetCardSort(HandCardSort cardSort)
    {
        handCardSortEnum = cardSort;
        handCard.Sort();
        AnimManager.Instance.SetCardSort(handCard);
    }

    public int GetShapeOutNum(cfg.cardShapeType cardShapeType) =>
        GamePropertyDataManager.Instance.gameMainData.playHandShapeCount[(int)cardShapeType];
}
