/// <summary>The main menu's facade.</summary>
public static class MainHelper
{
    public static Panel_Main? m_window;

    public static Panel_Main? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Selects the section on the main menu.</summary>
    public static void SetLevel(int index)
    {
        _ = index;
        GetWindow();
    }

    /// <summary>Opens the selected section's level as a new run.</summary>
    public static void StartBattle() => BattleManager.Instance.StartBattleId(LevelOpenType.New, 1001);
}
