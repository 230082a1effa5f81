/*
 * Builds the object tree of the hand-type page and stores in the window the labels, images,
 * buttons and card slots that Panel_CardShape later writes to. Fill lays the backdrop and the
 * framed panel, then passes that panel to Title, Numbers, Cards and Arrow, which add their pieces
 * and set the matching window fields. Those fields must be set before the window's OnInitProperty
 * and Refresh run, as both use them without null checks. Page content comes from Refresh; only the
 * times sign and the hint's text key are fixed here.
 */
using System.Globalization;
using System.Numerics;
using Game;
using Game.UI;

/// <summary>
/// The hand-type teaching page on the 1080 × 1920 canvas: a framed panel with the hand type's name and level badge,
/// chips × multiplier, the five demonstration cards, the description, the page arrows and the closing hint.
/// </summary>
internal sealed class Panel_CardShapeTemplate() : WindowTemplate<Panel_CardShape>(Path)
{
    /// <summary>
    /// Also named by the UIResPath attribute on Panel_CardShape, so window and template share this
    /// one constant.
    /// </summary>
    public const string Path = "UIPrefabs/Panel_Guide/Panel_CardShape";

    /// <summary>Text key of the closing hint on the last page.</summary>
    public const string CloseHintKey = "guide_cardshape_close";

    /// <summary>
    /// Used as both anchor and pivot, it makes a position the offset from the parent's centre to
    /// the piece's own centre, with y upward.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 SlotSize = new(130, 182);
    /// <summary>
    /// Leaves room for the 1.3 scale of counting cards: 130 × 1.3 = 169, so two enlarged neighbours
    /// still stand 7 units apart.
    /// </summary>
    private const float SlotSpacing = 176;

    protected override void Fill(SceneObject root, Panel_CardShape window)
    {
        ScreenKit.Decor(root, "Bg", "Bg", "ui_guide_beijing").Transform.StretchOverParent();
        var panel = ScreenKit.Decor(root, "Panel", "Common", "ui_panel").SceneObject;
        panel.Transform.Pin(Centre, Centre, new Vector2(0, 40), new Vector2(980, 1320));
        Title(panel, window);
        Numbers(panel, window);
        Cards(panel, window);
        var info = window.Info_Txt = ScreenKit.Text(panel, "Info_Txt", string.Empty, 38, Palette.Cream);
        info.HorizontalOverflow = HorizontalWrapMode.Wrap;
        info.Transform.Pin(Centre, Centre, new Vector2(0, -250), new Vector2(840, 200));
        window.LeftBtn = Arrow(panel, "LeftBtn", "ui_icon_arrow_left", -330);
        window.RightBtn = Arrow(panel, "RightBtn", "ui_icon_arrow_right", 330);
        // The window only toggles this object; its text comes from the key. Refresh shows it on
        // the last page, and it then stays until OnBeforeShow hides it again.
        var hint = TemplateParts.Child(panel, "Txt1").AddComponent<LocalizationText>();
        hint.FontSize = 34;
        hint.Color = Palette.Gold;
        hint.Alignment = Alignment.MiddleCenter;
        hint.RaycastTarget = false;
        hint.keyString = CloseHintKey;
        hint.Transform.Pin(Centre, Centre, new Vector2(0, -560), new Vector2(840, 60));
        hint.SceneObject.SetActive(false);
        window.Txt1 = hint.SceneObject;
    }

    /// <summary>The hand type's name with its level badge, which holds the level text.</summary>
    private static void Title(SceneObject panel, Panel_CardShape window)
    {
        var name = window.cardTypeText = ScreenKit.Text(panel, "cardTypeText", string.Empty, 64, Palette.Cream);
        name.Transform.Pin(Centre, Centre, new Vector2(-60, 540), new Vector2(620, 90));
        var badge = window.levelTypeImg = ScreenKit.Decor(name.SceneObject, "levelTypeImg", "GameUI", "ui_levelbadge");
        // Hangs on the right edge of the name's rectangle, not of its text: that edge lies at -60
        // + 310 = 250 in the panel, so the badge spans 270 to 400.
        badge.Transform.Pin(new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(130, 56));
        window.levelTypeText = ScreenKit.Text(badge.SceneObject, "levelTypeText", string.Empty, 30, Palette.Cream);
        window.levelTypeText.Transform.StretchOverParent();
    }

    /// <summary>The base chips and multiplier boxes with the times sign between them.</summary>
    private static void Numbers(SceneObject panel, Panel_CardShape window)
    {
        // Boxes 230 wide at ±150 have inner edges at ±35, exactly the 70 units the times sign
        // takes.
        window.chipScoreText = Box(panel, "ChipBox", "ui_counter_chips", "chipScoreText", -150);
        var times = ScreenKit.Text(panel, "Times", string.Empty, 64, Palette.Gold);
        times.Transform.Pin(Centre, Centre, new Vector2(0, 380), new Vector2(70, 100));
        times.Text = "×";
        window.rateScoreText = Box(panel, "MultBox", "ui_counter_mult", "rateScoreText", 150);
    }

    /// <summary>
    /// The number argument is the label's object name, not a value; the returned label is what
    /// Refresh fills.
    /// </summary>
    private static TextLabel Box(SceneObject panel, string name, string sprite, string number, float x)
    {
        var box = ScreenKit.Decor(panel, name, "Common", sprite);
        box.Transform.Pin(Centre, Centre, new Vector2(x, 380), new Vector2(230, 110));
        var text = ScreenKit.Text(box.SceneObject, number, string.Empty, 60, Color.White);
        text.Transform.StretchOverParent();
        return text;
    }

    /// <summary>Five card slots in a row, each with its card picture over the card base the transparent faces need.</summary>
    private static void Cards(SceneObject panel, Panel_CardShape window)
    {
        var row = TemplateParts.Child(panel, "CardPos");
        window.CardPos = row.Transform.Pin(Centre, Centre, new Vector2(0, 70), new Vector2(SlotSpacing * 5, 260));
        for (var i = 0; i < Panel_CardShape.DemoCards; i++)
        {
            var slot = TemplateParts.Child(row, "Card" + (i + 1).ToString(CultureInfo.InvariantCulture));
            // Centres run from -352 to 352 in steps of 176. The 2 here and the 5 in the row's
            // width both assume DemoCards is 5.
            slot.Transform.Pin(Centre, Centre, new Vector2((i - 2) * SlotSpacing, 0), SlotSize);
            ScreenKit.Decor(slot, "Base", "Card", "Back").Transform.StretchOverParent();
            var icon = TemplateParts.Image(slot, "Icon");
            icon.RaycastTarget = false;
            icon.Transform.StretchOverParent();
            // List order matters: Refresh matches slot i to demo card i and enlarges the first
            // ChipRewardNum slots. It scales Obj, so base and picture grow together.
            window.cardItems.Add(new CardShapeIcon { Obj = slot, Icon = icon });
        }
    }

    private static Button Arrow(SceneObject panel, string name, string sprite, float x)
    {
        var button = TemplateParts.Button(panel, name);
        // The button must carry an Image; the window's SetArrow fades that same picture when no
        // page is left.
        button.GetComponent<Image>()!.Sprite = UIHelper.GetSprite("Common", sprite);
        button.Transform.Pin(Centre, Centre, new Vector2(x, -450), new Vector2(140, 140));
        return button;
    }
}
