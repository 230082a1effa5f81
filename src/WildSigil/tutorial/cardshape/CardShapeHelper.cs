using Game;

/// <summary>The hand-type teaching page's facade.</summary>
public static class CardShapeHelper
{
    public static Panel_CardShape? m_window;

    static CardShapeHelper() => StaticState.Join(ResetStatics);

    /// <summary>The page, created on first use and shown when hidden.</summary>
    public static Panel_CardShape? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>The page shown now (asking shows the page when it is hidden).</summary>
    public static int GetIndex() => GetWindow().OrNull()?.index ?? 0;

    public static void ShowTips() => GetWindow().OrNull()?.SetTxt1(true);

    private static void ResetStatics()
    {
        m_window = null;
    }
}
