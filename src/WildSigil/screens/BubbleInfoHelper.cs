using Game.UI;

/// <summary>The card info bubble's facade; the card data objects fill its rows before it shows.</summary>
public static class BubbleInfoHelper
{
    public static readonly List<InfoTipsClass> infoTipsClasses = [];
    public static readonly List<SecondaryInfo> secondaryInfos = [];

    public static Panel_BubbleInfo? m_window;

    /// <summary>The card's root rectangle, where the bubble anchors.</summary>
    public static RectTransform? rectRootTrans;

    /// <summary>The card view's own transform.</summary>
    public static RectTransform? Trans;

    public static string Name = string.Empty;
    public static string Info = string.Empty;

    /// <summary>The card view whose bubble shows, or none.</summary>
    public static BaseCardItem? baseCardItem;

    public static Panel_BubbleInfo? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Shows the bubble for the card view, from the fields the view has just filled.</summary>
    public static void ShowBubbleInfo(BaseCardItem type)
    {
        if (baseCardItem != null && baseCardItem != type && m_window != null)
        {
            HideBubbleInfo();
        }

        GetWindow();
        baseCardItem = type;
    }

    /// <summary>Hides the bubble only when it belongs to this card view.</summary>
    public static void HideBubbleInfo(BaseCardItem type)
    {
        if (baseCardItem == type && m_window != null)
        {
            HideBubbleInfo();
        }
    }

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
