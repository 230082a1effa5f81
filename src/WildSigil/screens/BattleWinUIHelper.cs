using Game;
using Game.UI;

/// <summary>The level-won popup's facade; the tutorial locks and unlocks the popup through it.</summary>
public static class BattleWinUIHelper
{
    public static Panel_BattleWinUI? m_window;

    static BattleWinUIHelper() => StaticState.Join(ResetStatics);

    public static Panel_BattleWinUI? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Locks or unlocks the popup when it exists; it is neither created nor shown here.</summary>
    public static void SetClick(bool IsActive)
    {
        m_window = UIManager.Instance.GetWindow<Panel_BattleWinUI>(false, false);
        m_window.OrNull()?.SetClick(IsActive);
    }

    private static void ResetStatics()
    {
        m_window = null;
    }
}
