/*
 * Lays out the tip without setting a field of the window: Panel_NoADTip knows its buttons by name,
 * so "btn_close" and "btn_watchAds" must match the cases of its switch.
 */
using Game;

internal sealed class Panel_NoADTipTemplate() : WindowTemplate<Panel_NoADTip>(Path)
{
    public const string Path = "UIPrefabs/NoAds/Panel_NoADTip";

    private const float Width = 820;

    protected override void Fill(SceneObject root, Panel_NoADTip window)
    {
        ScreenKit.Backdrop(root, "Backdrop");
        var frame = PopupFrame.Add(root, "Frame", Width, 600, "Tip");
        ScreenKit.IconButton(frame, "btn_close", "ui_icon_close").Transform.PinCentre(Width - 60, 60, 112, 112);
        ScreenKit.Caption(frame, "TipTxt", "No video is ready right now. Please try again later.", 42, Palette.Cream).Transform.Pin(70, 140, Width - 140, 220);
        // (820 - 360) / 2 leaves 230 on either side, which centres the button.
        PopupFrame.Button(frame, "btn_watchAds", ButtonKind.Primary, "OK", (Width - 360) / 2, 420, 360);
    }
}
