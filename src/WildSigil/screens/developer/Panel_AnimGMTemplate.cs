/*
 * Builds the objects that Panel_AnimGM works on and stores them in its fields, without attaching
 * any click handlers. The window itself hides the panel when it starts, then clones the row
 * template into contentParent once for each described timing.
 */
using Game;

/// <summary>The timing editor: its floating opener, and on its panel the scrolled rows with the export and reset buttons.</summary>
internal sealed class Panel_AnimGMTemplate() : WindowTemplate<Panel_AnimGM>(Path), IDeveloperTemplate
{
    public const string Path = "UIPrefabs/Panel_AnimGM/Panel_AnimGM";

    private const float RowWidth = 960;

    protected override void Fill(SceneObject root, Panel_AnimGM window)
    {
        window.gameBtn = DeveloperParts.Opener(root, "gameBtn", "ui_icon_speed", 380);
        window.GameObj = DeveloperParts.Panel(root, "GameObj", "Animation Timings", out var frame);
        window.closeBtn = ScreenKit.IconButton(frame, "closeBtn", "ui_icon_close");
        window.closeBtn.Transform.PinCentre(DeveloperParts.PanelWidth - 60, 60, 112, 112);

        var view = ScreenKit.Fill(frame, "Rows", Color.Clear).SceneObject;
        view.Transform.Pin(40, 130, RowWidth, 1440);
        view.AddComponent<RectMask>();
        var content = ScreenKit.Child(view, "contentParent");
        // The height of 1440 is only a start: the fitter below sets it to what the stacked rows
        // need, which gives the scroll view its range, while the mask cuts off rows outside the
        // view.
        content.Transform.Pin(0, 0, RowWidth, 1440);
        content.AddComponent<VerticalLayoutGroup>().Spacing = 8;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content.Transform;
        scroll.Viewport = view.Transform;
        scroll.Horizontal = false;
        window.contentParent = content.Transform;
        // The template hangs below the frame, not below the scrolled content, so the layout group
        // never counts it as a row.
        window.GMInputPrefab = Row(frame);

        window.resetBtn = DeveloperParts.Action(frame, "resetBtn", ButtonKind.Danger, "Reset Defaults", 40, 1600, 470);
        window.exportBtn = DeveloperParts.Action(frame, "exportBtn", ButtonKind.Primary, "Export", 530, 1600, 470);
    }

    /// <summary>The hidden row template: the value's input and its apply button with the field's description.</summary>
    private static SceneObject Row(SceneObject frame)
    {
        var row = ScreenKit.Child(frame, "GMInputPrefab");
        row.Transform.Pin(0, 0, RowWidth, 84);
        var item = row.AddComponent<AnimGMItem>();
        item.inputField = DeveloperParts.Input(row, "inputField", "Amount", 0, 0, 240, InputContentType.DecimalNumber);
        // Input makes its box 100 high, so it is pinned again to the row's 84. The button starts
        // at 260, leaving a gap of 20, and takes the remaining 700.
        item.inputField.Transform.Pin(0, 0, 240, 84);
        item.ClickBtn = ScreenKit.SpriteButton(row, "ClickBtn", ButtonKind.Secondary);
        item.ClickBtn.Transform.Pin(260, 0, RowWidth - 260, 84);
        ScreenKit.Text(item.ClickBtn.SceneObject, "Label", string.Empty, 28, Palette.Cream, Alignment.MiddleLeft).Transform.Inset(30, 4, 30, 12);
        // Clones are made from this hidden object, which is why InitInput has to activate each
        // one.
        row.SetActive(false);
        return row;
    }
}
