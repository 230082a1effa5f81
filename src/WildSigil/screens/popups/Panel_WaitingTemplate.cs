/*
 * Builds the spinner's single sprite in the middle of the 1080 by 1920 layout and hands its
 * transform to the window, which turns it.
 */
using Game;

internal sealed class Panel_WaitingTemplate() : WindowTemplate<Panel_Waiting>(Path)
{
    public const string Path = "UI/Prefabs/Panel_Waiting/Panel_Waiting";

    protected override void Fill(SceneObject root, Panel_Waiting window)
    {
        var circle = ScreenKit.Sprite(root, "img_Circle", "ui_icon_restart");
        circle.Color = Palette.Gold;
        circle.RaycastTarget = false;
        circle.Transform.PinCentre(540, 960, 180, 180);
        window.img_Circle = circle.Transform;
    }
}
