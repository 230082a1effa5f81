using Game;
using Game.UI;

/// <summary>
/// The tutorial overlay's facade: the only way to reach <see cref="Panel_Guide"/>. The window is kept for the whole
/// process; closing it at a guide's end only hides it, so a guide started right after finds it whole.
/// </summary>
public static class GuideHelper
{
    public static Panel_Guide? m_window;

    static GuideHelper() => StaticState.Join(ResetStatics);

    /// <summary>The overlay, created on first use and shown when hidden.</summary>
    public static Panel_Guide? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Shows the overlay and presents the running guide's current step.</summary>
    public static void ReFresh() => GetWindow().OrNull()?.ReFresh();

    public static void SetUIPassClickEvent(bool flag)
    {
        if (m_window != null)
        {
            m_window.uIPassClickEvent.isPass = flag;
        }
    }

    public static void SetHandTips(bool flag)
    {
        if (m_window != null)
        {
            m_window.HandTips.SetActive(flag);
        }
    }

    /// <summary>Puts the raised objects back and hides the overlay, keeping it for the next guide.</summary>
    public static void Close()
    {
        if (m_window != null)
        {
            m_window.ClearMaskUI();
            UIManager.Instance.HideWindow<Panel_Guide>(true);
        }
    }

    private static void ResetStatics()
    {
        m_window = null;
    }
}
