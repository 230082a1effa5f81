using Game;
using Game.UI;

/// <summary>The battle screen's facade; every call but <see cref="SetBg"/> and <see cref="HideWindow"/> opens the screen when hidden.</summary>
public static class BattleHelper
{
    public static Panel_Battle? m_window;

    static BattleHelper() => StaticState.Join(ResetStatics);

    /// <summary>The battle screen, created on first use and shown when hidden.</summary>
    public static Panel_Battle? GetWindow() => WindowFacade.Get(ref m_window);

    public static void SetLevelHide1(bool IsActive)
    {
        if (GetWindow() is { } window)
        {
            foreach (var hidden in window.LevelHide1)
            {
                hidden.SetActive(IsActive);
            }
        }
    }

    /// <summary>The background shows that sprite of the atlas "Bg"; only once the screen exists.</summary>
    public static void SetBg(string name)
    {
        if (m_window != null)
        {
            m_window.Bg.Sprite = UIHelper.GetSprite("Bg", name);
        }
    }

    public static void ShowTips(cfg.ItemType item, string info) => GetWindow().OrNull()?.ShowTips(item, info);

    public static void HideTips(cfg.ItemType item) => GetWindow().OrNull()?.HideTips(item);

    public static void ShowImgBg() => GetWindow().OrNull()?.ShowImgBg();

    public static void HideImgBg() => GetWindow().OrNull()?.HideImgBg();

    /// <summary>Shows or hides the tutorial objects whose names are listed, in the screen's order; returns them.</summary>
    public static List<SceneObject> SetGuideHide(bool IsActive, List<string>? Name)
    {
        var matched = new List<SceneObject>();
        if (GetWindow() is not { } window || Name is null)
        {
            return matched;
        }

        foreach (var guided in window.GuideHide)
        {
            if (guided != null && Name.Contains(guided.Name))
            {
                matched.Add(guided);
                guided.SetActive(IsActive);
            }
        }

        return matched;
    }

    /// <summary>Hides the battle screen when the facade holds it.</summary>
    public static void HideWindow()
    {
        if (m_window != null)
        {
            m_window.Hide();
        }
    }

    private static void ResetStatics()
    {
        m_window = null;
    }
}
