/*
 * Builds the shop tab from the shared placeholder body, one stamina button and the tab bar, and
 * hands the window the buttons it listens to.
 */
using Game;

internal sealed class Panel_ShopTemplate() : WindowTemplate<Panel_Shop>(Path)
{
    public const string Path = "UIPrefabs/Panel_Shop/Panel_Shop";

    protected override void Fill(SceneObject root, Panel_Shop window)
    {
        var frame = PlaceholderScreen.Add(root, "Shop", "ui_icon_shop");
        var offer = window.AddPhysicalBtn = ScreenKit.SpriteButton(frame, "AddPhysicalBtn", ButtonKind.Secondary);
        // Relative to the 900-wide frame: 300 + 300 / 2 = 450 centres it, and 980 lies below the
        // caption, which ends at 960.
        offer.Transform.Pin(300, 980, 300, 100);
        ScreenKit.Sprite(offer.SceneObject, "Icon", "ui_icon_stamina").Transform.PinCentre(150, 46, 72, 72);
        var tabs = TabBar.Add(root, "Shop");
        window.MainBtn = tabs.Main.Button;
        window.CollectBtn = tabs.Collect.Button;
    }
}
