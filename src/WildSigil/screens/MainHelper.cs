/// <summary>The main menu's facade.</summary>
public static class MainHelper
{
    public static Panel_Main? m_window;

    public static Panel_Main? GetWindow() => WindowFacade.Get(ref m_window);
}
