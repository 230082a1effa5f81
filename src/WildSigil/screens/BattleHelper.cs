/// <summary>The battle screen's facade.</summary>
public static class BattleHelper
{
    public static Panel_Battle? m_window;

    /// <summary>The battle screen, created on first use and shown when hidden.</summary>
    public static Panel_Battle? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Hides the battle screen when the facade holds it.</summary>
    public static void HideWindow()
    {
        if (m_window != null)
        {
            m_window.Hide();
        }
    }
}
