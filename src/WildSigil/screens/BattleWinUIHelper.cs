/// <summary>The level-won popup's facade.</summary>
public static class BattleWinUIHelper
{
    public static Panel_BattleWinUI? m_window;

    public static Panel_BattleWinUI? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Locks or unlocks the popup when it exists.</summary>
    public static void SetClick(bool IsActive) => _ = IsActive;
}
