/// <summary>The facade of <see cref="Panel_GuideMask"/>; nothing calls it.</summary>
public static class Panel_GuideMaskHelper
{
    public static Panel_GuideMask? m_window;

    public static Panel_GuideMask? GetWindow() => WindowFacade.Get(ref m_window);

    public static void ShowTips() => m_window = GetWindow();
}
