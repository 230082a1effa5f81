using Game;

/// <summary>
/// What the two result screens share: a dimmed table, a gold-cornered popup with a ribbon title, the block of run
/// statistics and the buttons, laid out from the popup's top-left corner.
/// </summary>
internal static class ResultTemplateParts
{
    public const float Width = 880;
    public const float Height = 1060;
    public const float WinStepY = 690;
    public const float WideButtonY = 810;
    public const float PairButtonY = 955;

    private const float RowsTop = 106;
    private const float RowGap = 12;
    private const float RowHeight = 88;

    /// <summary>The most played hand type's row has its name on a line of its own, beneath the caption.</summary>
    private const float TallRowHeight = 130;

    /// <summary>The dim over the table and the popup "Panel" centred on the canvas.</summary>
    public static SceneObject Popup(SceneObject root)
    {
        var dim = ScreenKit.Decor(root, "Bg", "Common", "ui_mask");
        dim.Transform.StretchOverParent();
        dim.Color = new Color(1, 1, 1, 0.8f);
        dim.RaycastTarget = true;
        var panel = TemplateParts.Child(root, "Panel");
        panel.Transform.PinCentre(540, 960, Width, Height);
        ScreenKit.Decor(panel, "Frame", "Common", "ui_popup").Transform.StretchOverParent();
        return panel;
    }

    /// <summary>The red ribbon across the popup's top edge with its caption.</summary>
    public static Image Ribbon(SceneObject panel, string name, string key)
    {
        var ribbon = ScreenKit.Decor(panel, name, "Common", "ui_popup_title");
        ribbon.PinCentre(Width / 2, 6, 700, 120);
        ScreenKit.Caption(ribbon.SceneObject, name + "Txt", key, 50, Palette.Cream).Outlined().PinCentre(350, 54, 520, 84);
        return ribbon;
    }

    /// <summary>Best hand, most played hand type with its count, cards played, cards discarded and the round, one row each.</summary>
    public static RunStatistics Statistics(SceneObject panel, string name)
    {
        var block = ScreenKit.Group(panel, name);
        var top = RowsTop;
        var statistics = new RunStatistics { Block = block.Transform, MostPlay = Row(block, ref top, RowHeight, "Best Hand", "MostPlayTxt").Value };
        var (strip, caption, most) = Row(block, ref top, TallRowHeight, "Most Played Hand", "MostOftenTypeTxt");
        caption.PinCentre(380, 30, 700, 44);
        most.PinCentre(380, 88, 520, 56);
        statistics.MostOftenType = most;
        statistics.MostOftenNum = ScreenKit.Text(strip, "MostOftenNumTxt", string.Empty, 40, Palette.Gold, Alignment.MiddleRight).PinCentre(690, 88, 90, 56);
        statistics.UsedCards = Row(block, ref top, RowHeight, "Cards Played", "UsedCardTxt").Value;
        statistics.DestroyedCards = Row(block, ref top, RowHeight, "Cards Discarded", "DestoryCardTxt").Value;
        statistics.Round = Row(block, ref top, RowHeight, "Round", "RoundTxt").Value;
        return statistics;
    }

    public static Button WideButton(SceneObject panel, string name, string sprite, string key) =>
        ScreenKit.CaptionButton(panel, name, sprite, key, 50).PinCentre(Width / 2, WideButtonY, 700, 130);

    /// <summary>A button of the lower pair, on the left or the right half.</summary>
    public static Button PairButton(SceneObject panel, string name, string key, bool left) =>
        ScreenKit.CaptionButton(panel, name, ButtonKind.Secondary, key, 44).PinCentre(left ? 265 : 615, PairButtonY, 330, 120);

    /// <summary>A statistics row below the last: its dark strip, its caption on the left and its value on the right.</summary>
    private static (SceneObject Strip, LocalizationText Caption, TextLabel Value) Row(SceneObject block, ref float top, float height, string caption, string value)
    {
        var strip = ScreenKit.Decor(block, caption + "Row", "Common", "ui_counter");
        strip.PinCentre(Width / 2, top + (height / 2), 760, height);
        top += height + RowGap;
        var label = ScreenKit.Caption(strip.SceneObject, caption + "Caption", caption, 30, Palette.Muted, Alignment.MiddleLeft);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.PinCentre(200, height / 2, 340, 60);
        return (strip.SceneObject, label, ScreenKit.Text(strip.SceneObject, value, string.Empty, 44, Palette.GoldLight, Alignment.MiddleRight).PinCentre(555, height / 2, 360, 60));
    }
}
