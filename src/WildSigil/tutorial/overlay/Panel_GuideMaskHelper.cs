using Game;

/// <summary>The facade of <see cref="Panel_GuideMask"/>, kept like the overlay's; nothing calls it.</summary>
public static class Panel_GuideMaskHelper
{
    public static Panel_GuideMask? m_window;

    static Panel_GuideMaskHelper() => StaticState.Join(ResetStatics);

    /// <summary>The window, preloaded on first use and shown when hidden.</summary>
    public static Panel_GuideMask? GetWindow() => WindowFacade.Get(ref m_window);

    public static void ShowTips() => m_window = GetWindow();

    private static void ResetStatics()
    {
        m_window = null;
    }
}
