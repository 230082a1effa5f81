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
        var panel = ScreenParts.Group(parent, "HandTypePanel");
        ScreenParts.Button(panel, "HandTypeBox", "GameUI", "ui_score_box", string.Empty, 0, ScreenParts.Gold).At(540, PanelY, 640, 240);
        var name = ScreenParts.Text(panel, "cardTypeText", 46, ScreenParts.Cream).Outlined();
        name.At(540, PanelY - 70, 560, 70);
        var badge = ScreenParts.Sprite(name.SceneObject, "levelTypeImg", "GameUI", "ui_levelbadge");
        badge.At(560, -8, 120, 50);
        badge.SceneObject.SetActive(false);
        ScreenParts.Text(badge.SceneObject, "levelTypeText", 28, ScreenParts.Cream).Transform.StretchOverParent();
        Counter(panel, "chipScoreText", "ui_counter_chips", 395, "chipScoreAnim");
        ScreenParts.Text(panel, "Times", 56, ScreenParts.GoldLight).Outlined().At(540, PanelY + 35, 60, 100).Text = "×";
        Counter(panel, "rateScoreText", "ui_counter_mult", 685, "rateScoreAnim");
        SideCounter(panel, "Hands", "playRountText", "playRountAnim", PanelY - 50);
        SideCounter(panel, "Discards", "discardRountText", "discardRountAnim", PanelY + 70);
        return panel;
    }

    /// <summary>A chips or multiplier box with its number and the pop widgets over it.</summary>
    private static void Counter(SceneObject parent, string number, string frame, float x, string pop)
    {
        var box = ScreenParts.Sprite(parent, number + "Box", "Common", frame);
        box.At(x, PanelY + 35, 240, 110);
        ScreenParts.Text(box.SceneObject, number, 60, Color.White).Outlined().Transform.StretchOverParent();
        Pop(box.SceneObject, pop, 120, 55);
    }

    /// <summary>A captioned counter of hands or discards left, beside the panel.</summary>
    private static void SideCounter(SceneObject parent, string caption, string number, string pop, float y)
    {
        ScreenParts.Caption(parent, caption + "Caption", caption, 26, ScreenParts.Muted).At(112, y - 48, 190, 36);
        var box = ScreenParts.Sprite(parent, caption + "Box", "Common", "ui_counter");
        box.At(112, y + 4, 150, 76);
        ScreenParts.Text(box.SceneObject, number, 48, ScreenParts.GoldLight).Transform.StretchOverParent();
        Pop(box.SceneObject, pop, 75, 38);
    }

    /// <summary>The pill a counter's signed change pops on, hidden until a change shows.</summary>
    private static void Pop(SceneObject parent, string name, float x, float y)
    {
        var pill = ScreenParts.Sprite(parent, name + "Img", "GameUI", "ui_pop_bg");
        pill.At(x, y, 130, 68);
        ScreenParts.Text(pill.SceneObject, name + "Txt", 40, Color.White).Outlined().Transform.StretchOverParent();
        pill.SceneObject.SetActive(false);
    }

    /// <summary>The deck button on the panel's right with the count of the draw pile; returns the anchor new cards start from.</summary>
    private static RectTransform Deck(SceneObject parent)
    {
        var deck = ScreenParts.Button(parent, "cardButton", "GameUI", "ui_deck_stack", string.Empty, 0, ScreenParts.Gold);
        deck.At(968, PanelY - 10, 150, 208);
        var count = ScreenParts.Text(parent, "cardAmountText", 30, ScreenParts.Cream).Outlined();
        count.At(968, PanelY + 120, 170, 40);
        var anchor = TemplateParts.Child(deck.SceneObject, "DeckAnchor");
        anchor.Transform.At(75, 104, 10, 10);
        return anchor.Transform;
    }

    /// <summary>The hand row, fanned along the bottom, with the count of cards held over the hand size.</summary>
    private static SectorCardComponent HandRow(SceneObject parent)
    {
        var row = TemplateParts.Child(parent, "HandRow");
        row.Transform.At(540, 1515, 900, 300);
        var count = ScreenParts.Text(parent, "handCardCountText", 30, ScreenParts.Muted, Alignment.MiddleRight);
        count.At(960, 1690, 200, 40);
        return row.AddComponent<SectorCardComponent>();
    }

    /// <summary>Discard on the left, the sort toggle in the middle and play on the right.</summary>
    private static SceneObject Buttons(SceneObject parent)
    {
        var row = ScreenParts.Group(parent, "Buttons");
        ScreenParts.Button(row, "discardRountBtn", "Common", "ui_btn_danger", "Discard", 48, ScreenParts.Cream).At(220, 1800, 340, 130);
        ScreenParts.IconButton(row, "clearUpBtn", "ui_icon_sort_suit", 130).At(540, 1800, 130, 130);
        ScreenParts.Button(row, "playRountBtn", "Common", "ui_btn_primary", "Play", 48, ScreenParts.Ink).At(860, 1800, 340, 130);
        return row;
    }
}
