using Game.UI;

/// <summary>What every screen facade does: keep its window, preload it on first use and show it when it is hidden.</summary>
internal static class WindowFacade
{
    public static T? Get<T>(ref T? window)
        where T : BaseWindow
    {
        var ui = UIManager.Instance;
        if (window == null)
        {
            window = ui.PreLoadWindow<T>();
        }

        if (window != null && !window.m_IsShown)
        {
            ui.ShowWindow<T>();
        }

        return window;
    }
}
