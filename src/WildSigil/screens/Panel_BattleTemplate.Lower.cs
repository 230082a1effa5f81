using Game;

/// <summary>The lower half of the battle screen: hand-type panel with its counters and the deck, the hand, the buttons.</summary>
internal sealed partial class Panel_BattleTemplate
{
    private const float PanelY = 1150;

    /// <summary>
    /// The panel: the hand type's name (the hand's score while it scores) with its level badge, chips × multiplier, the
    /// hands and discards counters on its left and the deck on its right.
    /// </summary>
    private static SceneObject HandTypePanel(SceneObject parent, Panel_Battle battle)
    {
        var panel = ScreenKit.Group(parent, "HandTypePanel");
        battle.handTypeButton = AtlasButton(panel, "HandTypeBox", "ui_score_box").PinCentre(540, PanelY, 640, 240);
        battle.cardTypeText = ScreenKit.Text(panel, "cardTypeText", string.Empty, 46, Palette.Cream).Outlined();
        battle.cardTypeText.PinCentre(540, PanelY - 70, 560, 70);
        battle.levelTypeImg = ScreenKit.Decor(battle.cardTypeText.SceneObject, "levelTypeImg", "GameUI", "ui_levelbadge");
        battle.levelTypeImg.PinCentre(560, -8, 120, 50);
        battle.levelTypeImg.SceneObject.SetActive(false);
        battle.levelTypeText = ScreenKit.Text(battle.levelTypeImg.SceneObject, "levelTypeText", string.Empty, 28, Palette.Cream);
        battle.levelTypeText.Transform.StretchOverParent();
        (battle.chipScoreText, battle.chipScoreAnimImg, battle.chipScoreAnimTxt) = Counter(panel, "chipScoreText", "ui_counter_chips", 395, "chipScoreAnim");
        ScreenKit.Text(panel, "Times", string.Empty, 56, Palette.GoldLight).Outlined().PinCentre(540, PanelY + 35, 60, 100).Text = "×";
        (battle.rateScoreText, battle.rateScoreAnimImg, battle.rateScoreAnimTxt) = Counter(panel, "rateScoreText", "ui_counter_mult", 685, "rateScoreAnim");
        (battle.playRountText, battle.playRountAnimImg, battle.playRountAnimTxt) = SideCounter(panel, "Hands", "playRountText", "playRountAnim", PanelY - 50);
        (battle.discardRountText, battle.discardRountAnimImg, battle.discardRountAnimTxt) =
            SideCounter(panel, "Discards", "discardRountText", "discardRountAnim", PanelY + 70);
        return panel;
    }

    /// <summary>A chips or multiplier box with its number and the pop widgets over it.</summary>
    private static (TextLabel Number, Image Pill, TextLabel Change) Counter(SceneObject parent, string number, string frame, float x, string pop)
    {
        var box = ScreenKit.Decor(parent, number + "Box", "Common", frame);
        box.PinCentre(x, PanelY + 35, 240, 110);
        var text = ScreenKit.Text(box.SceneObject, number, string.Empty, 60, Color.White).Outlined();
        text.Transform.StretchOverParent();
        var (pill, change) = Pop(box.SceneObject, pop, 120, 55);
        return (text, pill, change);
    }

    /// <summary>A captioned counter of hands or discards left, beside the panel; the caption stays within the box's width.</summary>
    private static (TextLabel Number, Image Pill, TextLabel Change) SideCounter(SceneObject parent, string caption, string number, string pop, float y)
    {
        const float width = 150;
        ScreenKit.Caption(parent, caption + "Caption", caption, 26, Palette.Muted).PinCentre(112, y - 48, width, 36);
        var box = ScreenKit.Decor(parent, caption + "Box", "Common", "ui_counter");
        box.PinCentre(112, y + 4, width, 76);
        var text = ScreenKit.Text(box.SceneObject, number, string.Empty, 48, Palette.GoldLight);
        text.Transform.StretchOverParent();
        var (pill, change) = Pop(box.SceneObject, pop, 75, 38);
        return (text, pill, change);
    }

    /// <summary>The pill a counter's signed change pops on, hidden until a change shows.</summary>
    private static (Image Pill, TextLabel Change) Pop(SceneObject parent, string name, float x, float y)
    {
        var pill = ScreenKit.Decor(parent, name + "Img", "GameUI", "ui_pop_bg");
        pill.PinCentre(x, y, 130, 68);
        var change = ScreenKit.Text(pill.SceneObject, name + "Txt", string.Empty, 40, Color.White).Outlined();
        change.Transform.StretchOverParent();
        pill.SceneObject.SetActive(false);
        return (pill, change);
    }

    /// <summary>The deck button on the panel's right with the count of the draw pile; returns the anchor new cards start from.</summary>
    private static RectTransform Deck(SceneObject parent, Panel_Battle battle)
    {
        var deck = battle.cardButton = AtlasButton(parent, "cardButton", "ui_deck_stack");
        deck.PinCentre(968, PanelY - 10, 150, 208);
        battle.cardAmountText = ScreenKit.Text(parent, "cardAmountText", string.Empty, 30, Palette.Cream).Outlined();
        battle.cardAmountText.PinCentre(968, PanelY + 120, 170, 40);
        var anchor = TemplateParts.Child(deck.SceneObject, "DeckAnchor");
        anchor.Transform.PinCentre(75, 104, 10, 10);
        return anchor.Transform;
    }

    /// <summary>The hand row, fanned along the bottom, with the count of cards held over the hand size.</summary>
    private static SectorCardComponent HandRow(SceneObject parent, Panel_Battle battle)
    {
        var row = TemplateParts.Child(parent, "HandRow");
        row.Transform.PinCentre(540, 1515, 900, 300);
        battle.handCardCountText = ScreenKit.Text(parent, "handCardCountText", string.Empty, 30, Palette.Muted, Alignment.MiddleRight);
        battle.handCardCountText.PinCentre(960, 1690, 200, 40);
        return row.AddComponent<SectorCardComponent>();
    }

    /// <summary>Discard on the left, the sort toggle in the middle and play on the right.</summary>
    private static SceneObject Buttons(SceneObject parent, Panel_Battle battle)
    {
        var row = ScreenKit.Group(parent, "Buttons");
        battle.discardRountBtn = ScreenKit.CaptionButton(row, "discardRountBtn", ButtonKind.Danger, "Discard", 48).PinCentre(220, 1800, 340, 130);
        battle.clearUpBtn = ScreenKit.IconButton(row, "clearUpBtn", "ui_icon_sort_suit", 130).PinCentre(540, 1800, 130, 130);
        battle.playRountBtn = ScreenKit.CaptionButton(row, "playRountBtn", ButtonKind.Primary, "Play", 48).PinCentre(860, 1800, 340, 130);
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
