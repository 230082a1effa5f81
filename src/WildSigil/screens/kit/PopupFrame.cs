namespace Game;

/// <summary>A popup's gold-cornered frame centred on the canvas, with its title ribbon.</summary>
public static class PopupFrame
{
    public static SceneObject Add(SceneObject root, string name, float width, float height, string titleKey)
    {
        var frame = ScreenKit.Sprite(root, name, "ui_popup").SceneObject;
        frame.Transform.PinCentre(540, 960, width, height);
        PanelTitle.Add(frame, width, titleKey);
        return frame;
    }

    /// <summary>A labelled button of a kind, placed by its top-left corner in the frame.</summary>
    public static Button Button(SceneObject frame, string name, string kind, string key, float x, float y, float width)
    {
        var button = ScreenKit.CaptionButton(frame, name, kind, key, 42);
        button.Transform.Pin(x, y, width, 120);
        return button;
    }
}
