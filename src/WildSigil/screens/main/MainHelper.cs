using Game;

/// <summary>The main menu's facade for the tutorial.</summary>
public static class MainHelper
{
    public static Panel_Main? m_window;

    static MainHelper() => StaticState.Join(ResetStatics);

    public static Panel_Main? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Centres the carousel on the section and shows the tutorial hint.</summary>
    public static void SetLevel(int index)
    {
        if (GetWindow() is { } window)
        {
            window.SetSection(index);
            window.SetLeftTipsImg();
        }
    }

    public static void StartBattle() => GetWindow().OrNull()?.StartBattle();

    private static void ResetStatics()
    {
        m_window = null;
    }
}
