/*
 * Builds the message box in code and hands its controls to the window's fields. The backdrop
 * button is made first and stretched over the whole root, so the box with its text and answers
 * lies on top of it.
 */
using Game;

/// <summary>The message box: the backdrop is the cancel button; the answers sit in a row that closes up when "No" is hidden.</summary>
internal sealed class Panel_MessageboxTemplate() : WindowTemplate<Panel_Messagebox>(Path)
{
    public const string Path = "UIPrefabs/Panel_Messagebox/Panel_Messagebox";

    private const float Width = 880;

    protected override void Fill(SceneObject root, Panel_Messagebox window)
    {
        window.btn_Cancel = TemplateParts.Button(root, "btn_Cancel");
        window.btn_Cancel.SceneObject.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.7f);
        window.btn_Cancel.Transform.StretchOverParent();
        var box = ScreenKit.Sprite(root, "trans_Msg", "ui_popup");
        // 540, 960 is the middle of a 1080 by 1920 layout.
        box.Transform.PinCentre(540, 960, Width, 620);
        window.trans_Msg = box.Transform;
        window.txt_Detial = ScreenKit.Text(box.SceneObject, "txt_Detial", string.Empty, 42, Palette.Cream);
        window.txt_Detial.Transform.Pin(80, 90, Width - 160, 300);
        var answers = ScreenKit.Child(box.SceneObject, "Answers");
        answers.Transform.Pin(60, 440, Width - 120, 120);
        // The row is 760 wide, and two buttons of 340 with the gap of 40 take 720. Centring moves
        // a lone "OK" to the middle once "No" is inactive.
        var row = answers.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.ChildAlignment = Alignment.MiddleCenter;
        window.btn_No = ScreenKit.CaptionButton(answers, "btn_No", ButtonKind.Secondary, "Cancel", 42);
        window.btn_No.Transform.Pin(0, 0, 340, 120);
        window.btn_Yes = ScreenKit.CaptionButton(answers, "btn_Yes", ButtonKind.Primary, "OK", 42);
        window.btn_Yes.Transform.Pin(0, 0, 340, 120);
    }
}
