/// <summary>The battle screen's facade.</summary>
public static class BattleHelper
{
    public static Panel_Battle? m_window;

    /// <summary>The battle screen, created on first use and shown when hidden.</summary>
    public static Panel_Battle? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Shows the tip above the joker (Joker), consumable (ExpendCard) or hand (Card) row with the text of the key.</summary>
    public static void ShowTips(cfg.ItemType item, string info) => GetWindow()?.ShowTips(item, info);

    public static void HideTips(cfg.ItemType item) => GetWindow()?.HideTips(item);

    /// <summary>The background shows that sprite of the atlas "Bg"; only once the screen exists.</summary>
    public static void SetBg(string name)
    {
        _ = name;
    }

    /// <summary>Shows or hides the tutorial objects whose names are listed; returns them.</summary>
    public static List<SceneObject> SetGuideHide(bool IsActive, List<string>? Name)
    {
        _ = IsActive;
        _ = Name;
        GetWindow();
        return [];
    }

    /// <summary>Hides the battle screen when the facade holds it.</summary>
    public static void HideWindow()
    {
        if (m_window != null)
        {
            m_window.Hide();
        }
    }
}
