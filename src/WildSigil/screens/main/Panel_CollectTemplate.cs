/*
 * Builds the collection tab from the shared placeholder body and the tab bar, and hands the window
 * only the two buttons that lead elsewhere.
 */
using Game;

internal sealed class Panel_CollectTemplate() : WindowTemplate<Panel_Collect>(Path)
{
    public const string Path = "UIPrefabs/Panel_Collect/Panel_Collect";

    protected override void Fill(SceneObject root, Panel_Collect window)
    {
        PlaceholderScreen.Add(root, "Collection", "ui_icon_collection");
        var tabs = TabBar.Add(root, "Collect");
        window.MainBtn = tabs.Main.Button;
        window.ShopBtn = tabs.Shop.Button;
    }
}
