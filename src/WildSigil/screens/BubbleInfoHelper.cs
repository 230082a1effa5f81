using Game;
using Game.UI;

/// <summary>
/// The card info bubble's facade. A card view sets the anchors, clears the rows, sets the title and the text (the
/// card data objects append the rows while they build it), then asks for the bubble.
/// </summary>
public static class BubbleInfoHelper
{
    public static readonly List<InfoTipsClass> infoTipsClasses = [];
    public static readonly List<SecondaryInfo> secondaryInfos = [];

    public static Panel_BubbleInfo? m_window;

    /// <summary>The card's root rectangle, above which the bubble sits.</summary>
    public static RectTransform? rectRootTrans;

    /// <summary>The card view's own transform; its side of the screen decides the side column's side.</summary>
    public static RectTransform? Trans;

    public static string Name = string.Empty;

    public static string Info = string.Empty;

    /// <summary>The card view whose bubble was shown last.</summary>
    public static BaseCardItem? baseCardItem;

    static BubbleInfoHelper() => StaticState.Join(ResetStatics);

    public static Panel_BubbleInfo? GetWindow() => WindowFacade.Get(ref m_window);

    /// <summary>Shows the bubble for the card view from the fields; another card's bubble is taken down first.</summary>
    public static void ShowBubbleInfo(BaseCardItem type)
    {
        if (baseCardItem != null && baseCardItem != type && ExistingWindow() is { } shown)
        {
            shown.Hide(false);
        }

        var window = GetWindow();
        baseCardItem = type;
        window.OrNull()?.SetData();
    }

    /// <summary>Hides the bubble only when it is up for this card view.</summary>
    public static void HideBubbleInfo(BaseCardItem type)
    {
        if (baseCardItem == type)
        {
            HideBubbleInfo();
        }
    }

    /// <summary>Hides the bubble when it exists.</summary>
    public static void HideBubbleInfo() => ExistingWindow().OrNull()?.Hide(false);

    /// <summary>Lowers the chosen consumable, then the chosen joker, when each is chosen and active in the scene.</summary>
    public static void HideAndDown()
    {
        LowerWhenChosen(BattleManager.CurrentChooseExpendItem);
        LowerWhenChosen(BattleManager.CurrentChooseJokerItem);
    }

    private static Panel_BubbleInfo? ExistingWindow() =>
        UIManager.InstanceNotAutoCreate.OrNull()?.GetWindow<Panel_BubbleInfo>(false, false);

    private static void LowerWhenChosen(BaseCardItem? item)
    {
        if (item != null && item.IsChoose && item.SceneObject.ActiveInHierarchy)
        {
            item.ClickCancelSelectEvent();
        }
    }

    private static void ResetStatics()
    {
        infoTipsClasses.Clear();
        secondaryInfos.Clear();
        m_window = null;
        rectRootTrans = null;
        Trans = null;
        Name = string.Empty;
        Info = string.Empty;
        baseCardItem = null;
    }
}
