using Game.UI;

/// <summary>Opening a level and leaving it for the main menu.</summary>
public sealed partial class BattleManager
{
    /// <summary>Opens a level: the battle screen shows and the run is built or restored for it.</summary>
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
        var screen = UIManager.Instance.GetWindow<Panel_Battle>(false, false);
        BubbleInfoHelper.HideBubbleInfo();
        if (screen is null || !screen.m_IsShown)
        {
            return;
        }

        GamePropertyDataManager.Instance.InitData(LevelOpenType.Quit, 0);
        screen.ResetScore();
        UIManager.Instance.HideWindow<Panel_Battle>(true);
        UIManager.Instance.ShowWindow<Panel_Main>();
    }
}
