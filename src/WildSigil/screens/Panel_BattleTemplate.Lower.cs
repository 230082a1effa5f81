using Game;

/// <summary>The lower half of the battle screen: hand-type panel with its counters and the deck, the hand, the buttons.</summary>
internal sealed partial class Panel_BattleTemplate
{
    private const float PanelY = 1150;

    /// <summary>
    /// The panel: the hand type's name (the hand's score while it scores) with its level badge, chips × multiplier, the
    /// hands and discards counters on its left and the deck on its right.
    /// </summary>
    private static SceneObject HandTypePanel(SceneObject parent)
    {
        var panel = ScreenKit.Group(parent, "HandTypePanel");
        AtlasButton(panel, "HandTypeBox", "ui_score_box").PinCentre(540, PanelY, 640, 240);
        var name = ScreenKit.Text(panel, "cardTypeText", string.Empty, 46, Palette.Cream).Outlined();
        name.PinCentre(540, PanelY - 70, 560, 70);
        var badge = ScreenKit.Decor(name.SceneObject, "levelTypeImg", "GameUI", "ui_levelbadge");
        badge.PinCentre(560, -8, 120, 50);
        badge.SceneObject.SetActive(false);
        ScreenKit.Text(badge.SceneObject, "levelTypeText", string.Empty, 28, Palette.Cream).Transform.StretchOverParent();
        Counter(panel, "chipScoreText", "ui_counter_chips", 395, "chipScoreAnim");
        ScreenKit.Text(panel, "Times", string.Empty, 56, Palette.GoldLight).Outlined().PinCentre(540, PanelY + 35, 60, 100).Text = "×";
        Counter(panel, "rateScoreText", "ui_counter_mult", 685, "rateScoreAnim");
        SideCounter(panel, "Hands", "playRountText", "playRountAnim", PanelY - 50);
        SideCounter(panel, "Discards", "discardRountText", "discardRountAnim", PanelY + 70);
        return panel;
    }

    /// <summary>A chips or multiplier box with its number and the pop widgets over it.</summary>
    private static void Counter(SceneObject parent, string number, string frame, float x, string pop)
    {
        var box = ScreenKit.Decor(parent, number + "Box", "Common", frame);
        box.PinCentre(x, PanelY + 35, 240, 110);
        ScreenKit.Text(box.SceneObject, number, string.Empty, 60, Color.White).Outlined().Transform.StretchOverParent();
        Pop(box.SceneObject, pop, 120, 55);
    }

    /// <summary>A captioned counter of hands or discards left, beside the panel; the caption stays within the box's width.</summary>
    private static void SideCounter(SceneObject parent, string caption, string number, string pop, float y)
    {
        const float width = 150;
        ScreenKit.Caption(parent, caption + "Caption", caption, 26, Palette.Muted).PinCentre(112, y - 48, width, 36);
        var box = ScreenKit.Decor(parent, caption + "Box", "Common", "ui_counter");
        box.PinCentre(112, y + 4, width, 76);
        ScreenKit.Text(box.SceneObject, number, string.Empty, 48, Palette.GoldLight).Transform.StretchOverParent();
        Pop(box.SceneObject, pop, 75, 38);
    }

    /// <summary>The pill a counter's signed change pops on, hidden until a change shows.</summary>
    private static void Pop(SceneObject parent, string name, float x, float y)
    {
        var pill = ScreenKit.Decor(parent, name + "Img", "GameUI", "ui_pop_bg");
        pill.PinCentre(x, y, 130, 68);
        ScreenKit.Text(pill.SceneObject, name + "Txt", string.Empty, 40, Color.White).Outlined().Transform.StretchOverParent();
        pill.SceneObject.SetActive(false);
    }

    /// <summary>The deck button on the panel's right with the count of the draw pile; returns the anchor new cards start from.</summary>
    private static RectTransform Deck(SceneObject parent)
    {
        var deck = AtlasButton(parent, "cardButton", "ui_deck_stack");
        deck.PinCentre(968, PanelY - 10, 150, 208);
        var count = ScreenKit.Text(parent, "cardAmountText", string.Empty, 30, Palette.Cream).Outlined();
        count.PinCentre(968, PanelY + 120, 170, 40);
        var anchor = TemplateParts.Child(deck.SceneObject, "DeckAnchor");
        anchor.Transform.PinCentre(75, 104, 10, 10);
        return anchor.Transform;
    }

    /// <summary>The hand row, fanned along the bottom, with the count of cards held over the hand size.</summary>
    private static SectorCardComponent HandRow(SceneObject parent)
    {
        var row = TemplateParts.Child(parent, "HandRow");
        row.Transform.PinCentre(540, 1515, 900, 300);
        var count = ScreenKit.Text(parent, "handCardCountText", string.Empty, 30, Palette.Muted, Alignment.MiddleRight);
        count.PinCentre(960, 1690, 200, 40);
        return row.AddComponent<SectorCardComponent>();
    }

    /// <summary>Discard on the left, the sort toggle in the middle and play on the right.</summary>
    private static SceneObject Buttons(SceneObject parent)
    {
        var row = ScreenKit.Group(parent, "Buttons");
        ScreenKit.CaptionButton(row, "discardRountBtn", ButtonKind.Danger, "Discard", 48).PinCentre(220, 1800, 340, 130);
        ScreenKit.IconButton(row, "clearUpBtn", "ui_icon_sort_suit", 130).PinCentre(540, 1800, 130, 130);
        ScreenKit.CaptionButton(row, "playRountBtn", ButtonKind.Primary, "Play", 48).PinCentre(860, 1800, 340, 130);
        return row;
    }

    /// <summary>A button drawn with a sprite of the battle screen's atlas.</summary>
    private static Button AtlasButton(SceneObject parent, string name, string sprite)
    {
        var button = TemplateParts.Button(parent, name);
        ScreenKit.SetSprite(button.SceneObject.GetComponent<Image>()!, "GameUI", sprite);
        return button;
    }
}
