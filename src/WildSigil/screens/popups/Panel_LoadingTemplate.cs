/*
 * Builds the loading window's single box with its caption, centred at (540, 960), the middle of a
 * canvas of 1080 by 1920.
 */
using Game;

internal sealed class Panel_LoadingTemplate() : WindowTemplate<Panel_Loading>(Path)
{
    public const string Path = "UIPrefabs/Panel_Loading/Panel_Loading";

    protected override void Fill(SceneObject root, Panel_Loading window)
    {
        var box = ScreenKit.Sprite(root, "Box", "ui_notice");
        box.Transform.PinCentre(540, 960, 600, 140);
        ScreenKit.Caption(box.SceneObject, "LoadingTxt", "Loading...", 48, Palette.GoldLight).Transform.Inset(40, 10, 40, 10);
    }
}
