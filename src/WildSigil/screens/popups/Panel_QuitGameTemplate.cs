/*
 * Builds the exit survey and fills the fields of Panel_QuitGame with its controls. The window adds
 * its listeners to these fields in OnInitProperty, so Fill has to assign them before that runs. On
 * submitting, the window reads the three toggles and the input back through the same fields.
 */
using Game;

/// <summary>The exit survey over a backdrop that closes it: three reasons as check boxes, a free text and the two ways to quit.</summary>
internal sealed class Panel_QuitGameTemplate() : WindowTemplate<Panel_QuitGame>(Path)
{
    public const string Path = "UIPrefabs/Panel_QuitGame/Panel_QuitGame";

    private const float Width = 940;

    protected override void Fill(SceneObject root, Panel_QuitGame window)
    {
        var mask = window.clickMaskBtn = TemplateParts.Button(root, "clickMaskBtn");
        mask.SceneObject.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.7f);
        mask.Transform.StretchOverParent();
        var frame = PopupFrame.Add(root, "Frame", Width, 1120, "Leaving already?");
        ScreenKit.Caption(frame, "Question", "Tell us why you are leaving:", 40, Palette.GoldLight, Alignment.MiddleLeft).Transform.Pin(80, 120, Width - 160, 80);
        window.RuleToogle = CheckRow.Add(frame, "RuleToogle", "The rules are unclear", 80, 220, Width - 160);
        window.HardToogle = CheckRow.Add(frame, "HardToogle", "It is too hard", 80, 340, Width - 160);
        window.OtherToogle = CheckRow.Add(frame, "OtherToogle", "Something else", 80, 460, Width - 160);

        var box = ScreenKit.Sprite(frame, "otherInput", "ui_counter");
        box.Transform.Pin(80, 590, Width - 160, 190);
        var input = window.otherInput = box.SceneObject.AddComponent<TextInputField>();
        // Caps the free text that goes out with the exit event.
        input.CharacterLimit = 200;
        var typed = ScreenKit.Text(box.SceneObject, "Text", string.Empty, 36, Palette.Cream, Alignment.UpperLeft);
        typed.Transform.Inset(30, 24, 30, 24);
        input.TextComponent = typed;
        // Same insets, size and alignment as the typed text, so the hint stands exactly where
        // typing begins.
        var placeholder = ScreenKit.Caption(box.SceneObject, "Placeholder", "Tell us more...", 36, Palette.Muted, Alignment.UpperLeft);
        placeholder.Transform.Inset(30, 24, 30, 24);
        input.Placeholder = placeholder.SceneObject;
        // The window switches this object off while the input holds text and on again when it is
        // empty.
        window.Placeholder = placeholder.Transform;

        window.directQuitBtn = PopupFrame.Button(frame, "directQuitBtn", ButtonKind.Danger, "Quit", 80, 850, 260);
        // Starts 20 after the "Quit" button, which ends at 340, and is 940 - 440 = 500 wide, so it
        // ends at 860, level with the rows above.
        window.submitQuitBtn = PopupFrame.Button(frame, "submitQuitBtn", ButtonKind.Primary, "Submit and Quit", 360, 850, Width - 440);
    }
}
