using Game;

/// <summary>The pieces both developer panels are made of: the floating opener, the panel and number or text inputs.</summary>
internal static class DeveloperParts
{
    public const float PanelWidth = 1040;

    /// <summary>A round button with an icon, floating at the left edge over every screen.</summary>
    public static Button Opener(SceneObject root, string name, string icon, float y)
    {
        var button = ScreenKit.IconButton(root, name, icon, 100);
        button.Transform.PinCentre(60, y, 100, 100);
        return button;
    }

    /// <summary>The panel's layer: a backdrop and a titled panel, hidden until the opener is pressed.</summary>
    public static SceneObject Panel(SceneObject root, string name, string titleKey, out SceneObject frame)
    {
        var layer = ScreenKit.Child(root, name);
        layer.Transform.StretchOverParent();
        ScreenKit.Backdrop(layer, "Backdrop", 0.8f);
        frame = ScreenKit.Sprite(layer, "Frame", "ui_panel").SceneObject;
        frame.Transform.Pin(20, 90, PanelWidth, 1740);
        PanelTitle.Add(frame, PanelWidth, titleKey, 32);
        return layer;
    }

    public static TextInputField Input(SceneObject parent, string name, string placeholderKey, float x, float y, float width, InputContentType type)
    {
        var box = ScreenKit.Sprite(parent, name, "ui_counter");
        box.Transform.Pin(x, y, width, 100);
        var field = box.SceneObject.AddComponent<TextInputField>();
        field.ContentType = type;
        field.CharacterLimit = type == InputContentType.Standard ? 40 : 9;
        var text = ScreenKit.Text(box.SceneObject, "Text", string.Empty, 34, Palette.Cream, Alignment.MiddleLeft);
        text.Transform.Inset(28, 0, 28, 0);
        field.TextComponent = text;
        var placeholder = ScreenKit.Caption(box.SceneObject, "Placeholder", placeholderKey, 30, Palette.Muted, Alignment.MiddleLeft);
        placeholder.Transform.Inset(28, 0, 28, 0);
        field.Placeholder = placeholder.SceneObject;
        return field;
    }

    public static Button Action(SceneObject parent, string name, string kind, string key, float x, float y, float width)
    {
        var button = ScreenKit.CaptionButton(parent, name, kind, key, 34);
        button.Transform.Pin(x, y, width, 100);
        return button;
    }
}
