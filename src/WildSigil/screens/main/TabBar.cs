/*
 * Draws the three tabs side by side and returns their widgets, so that each screen's template can
 * pick those its window needs. Add builds the bar and calls Tab once per tab; Tab creates both the
 * open and the closed look and activates one of them. After that nothing here changes the look:
 * the main menu switches it through Panel_Main's own tab methods.
 */
using Game;

/// <summary>The bar of the three home tabs (shop, main menu, collection) shared by the main menu and its two tab screens.</summary>
internal static class TabBar
{
    /// <summary>
    /// The bar covers 1740 to 1920, and three tabs of 360 fill the width of 1080.
    /// </summary>
    public const float Top = 1740;
    public const float Height = 180;
    private const float TabWidth = 360;

    /// <summary>
    /// The selected value is compared exactly with "Shop", "Main" and "Collect"; another string
    /// leaves all three tabs in the closed look.
    /// </summary>
    public static Tabs Add(SceneObject root, string selected)
    {
        var bar = ScreenKit.Fill(root, "TabBar", new Color(Palette.FeltDeep.R, Palette.FeltDeep.G, Palette.FeltDeep.B, 0.96f)).SceneObject;
        bar.Transform.Pin(0, Top, 1080, Height);
        ScreenKit.Sprite(bar, "TabLine", "ui_divider").Transform.Pin(0, -6, 1080, 12);
        return new Tabs(
            Tab(bar, 0, "Shop", "ui_icon_shop", "Shop", selected),
            Tab(bar, 1, "Main", "ui_icon_home", "Home", selected),
            Tab(bar, 2, "Collect", "ui_icon_collection", "Collection", selected));
    }

    private static TabParts Tab(SceneObject bar, int index, string prefix, string icon, string key, string selected)
    {
        var open = prefix == selected;
        var button = TemplateParts.Button(bar, prefix + "Btn");
        // The button's own image is made invisible rather than removed, so only the parts added
        // below are seen.
        button.SceneObject.GetComponent<Image>()!.Color = Color.Clear;
        button.Transform.Pin(index * TabWidth, 0, TabWidth, Height);
        var tab = button.SceneObject;
        var check = Part(ScreenKit.Sprite(tab, prefix + "Check", ButtonKind.Secondary), open);
        check.Transform.Pin(30, 14, TabWidth - 60, Height - 28);
        // The closed look is a faded icon in the middle of the tab; the open look moves the icon
        // up to y 64 to make room for the label at 102.
        var transparent = Part(ScreenKit.Sprite(tab, prefix + "TransParent", icon), !open);
        transparent.Color = new Color(1, 1, 1, 0.45f);
        transparent.Transform.PinCentre(TabWidth / 2, Height / 2, 96, 96);
        var image = Part(ScreenKit.Sprite(tab, prefix + "Img", icon), open);
        image.Transform.PinCentre(TabWidth / 2, 64, 84, 84);
        var label = ScreenKit.Caption(tab, prefix + "Label", key, 34, Palette.GoldLight);
        label.Transform.Pin(40, 102, TabWidth - 80, 50);
        label.SceneObject.SetActive(open);
        // Starts hidden whichever tab is selected.
        var dot = Part(ScreenKit.Sprite(tab, prefix + "RedDot", "ui_reddot"), false);
        dot.Transform.PinCentre((TabWidth / 2) + 56, 36, 36, 36);
        return new TabParts(button, check, transparent, image, label, dot);
    }

    private static Image Part(Image image, bool shown)
    {
        // The parts lie over the button, so they must let presses through to it.
        image.RaycastTarget = false;
        image.SceneObject.SetActive(shown);
        return image;
    }

    /// <summary>
    /// Panel_MainTemplate deconstructs this record by position. Four of the parts are Images, so
    /// swapping two of them would still compile but mix up the widgets.
    /// </summary>
    public sealed record TabParts(Button Button, Image Check, Image TransParent, Image Image, TextLabel Label, Image RedDot);

    public sealed record Tabs(TabParts Shop, TabParts Main, TabParts Collect);
}
