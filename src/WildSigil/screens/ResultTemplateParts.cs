using Game;

/// <summary>
/// What the two result screens share: a dimmed table, a gold-cornered popup with a ribbon title, the block of run
/// statistics and the buttons, laid out from the popup's top-left corner.
/// </summary>
internal static class ResultTemplateParts
{
    public const float Width = 880;
    public const float Height = 1040;
    public const float WideButtonY = 790;
    public const float PairButtonY = 935;

    private const float RowsTop = 150;
    private const float RowStep = 100;

    /// <summary>The dim over the table and the popup "Panel" centred on the canvas.</summary>
    public static SceneObject Popup(SceneObject root)
    {
        var dim = ScreenParts.Sprite(root, "Bg", "Common", "ui_mask");
        dim.Transform.StretchOverParent();
        dim.Color = new Color(1, 1, 1, 0.8f);
        dim.RaycastTarget = true;
        var panel = TemplateParts.Child(root, "Panel");
        panel.Transform.At(540, 960, Width, Height);
        ScreenParts.Sprite(panel, "Frame", "Common", "ui_popup").Transform.StretchOverParent();
        return panel;
    }

    /// <summary>The red ribbon across the popup's top edge with its caption.</summary>
    public static Image Ribbon(SceneObject panel, string name, string key)
    {
        var ribbon = ScreenParts.Sprite(panel, name, "Common", "ui_popup_title");
        ribbon.At(Width / 2, 6, 700, 120);
        ScreenParts.Caption(ribbon.SceneObject, name + "Txt", key, 50, ScreenParts.Cream).Outlined().At(350, 54, 520, 84);
        return ribbon;
    }

    /// <summary>Best hand, most played hand type with its count, cards played, cards discarded and the round, one row each.</summary>
    public static SceneObject Statistics(SceneObject panel, string name)
    {
        var block = ScreenParts.Group(panel, name);
        Row(block, 0, "Best Hand", "MostPlayTxt");
        var most = Row(block, 1, "Most Played Hand", "MostOftenTypeTxt");
        most.Transform.At(450, 44, 380, 60);
        ScreenParts.Text(most.Transform.Parent!.SceneObject, "MostOftenNumTxt", 40, ScreenParts.Gold, Alignment.MiddleRight).At(690, 44, 90, 60);
        Row(block, 2, "Cards Played", "UsedCardTxt");
        Row(block, 3, "Cards Discarded", "DestoryCardTxt");
        Row(block, 4, "Round", "RoundTxt");
        return block;
    }

    public static Button WideButton(SceneObject panel, string name, string sprite, string key, Color color) =>
        ScreenParts.Button(panel, name, "Common", sprite, key, 50, color).At(Width / 2, WideButtonY, 700, 130);

    /// <summary>A button of the lower pair, on the left or the right half.</summary>
    public static Button PairButton(SceneObject panel, string name, string key, bool left) =>
        ScreenParts.Button(panel, name, "Common", "ui_btn_secondary", key, 44, ScreenParts.Cream).At(left ? 265 : 615, PairButtonY, 330, 120);

    /// <summary>A statistics row: its dark strip, its caption on the left and its value on the right.</summary>
    private static TextLabel Row(SceneObject block, int index, string caption, string value)
    {
        var strip = ScreenParts.Sprite(block, caption + "Row", "Common", "ui_counter");
        strip.At(Width / 2, RowsTop + (index * RowStep), 760, 88);
        ScreenParts.Caption(strip.SceneObject, caption + "Caption", caption, 32, ScreenParts.Muted, Alignment.MiddleLeft).At(200, 44, 340, 60);
        return ScreenParts.Text(strip.SceneObject, value, 44, ScreenParts.GoldLight, Alignment.MiddleRight).At(555, 44, 360, 60);
    }
}
