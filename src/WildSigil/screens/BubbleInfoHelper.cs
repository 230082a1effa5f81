using Game.UI;

/// <summary>The card info bubble's facade; the card data objects fill its rows before it shows.</summary>
public static class BubbleInfoHelper
{
    public static readonly List<InfoTipsClass> infoTipsClasses = [];
    public static readonly List<SecondaryInfo> secondaryInfos = [];

    public static Panel_BubbleInfo? m_window;

    public static Panel_BubbleInfo? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Hides the bubble when it exists.</summary>
    public static void HideBubbleInfo()
    {
        if (UIManager.InstanceNotAutoCreate is { } ui)
        {
            ui.HideWindow<Panel_BubbleInfo>(true);
        }
    }

    /// <summary>Lowers the chosen consumable, then the chosen joker, when each is chosen and active in the scene.</summary>
    public static void HideAndDown()
    {
        LowerWhenChosen(BattleManager.CurrentChooseExpendItem);
        LowerWhenChosen(BattleManager.CurrentChooseJokerItem);
    }

    private static void LowerWhenChosen(BaseCardItem? item)
    {
        if (item != null && item.IsChoose && item.SceneObject.ActiveInHierarchy)
        {
            item.ClickCancelSelectEvent();
        }
    }
}
