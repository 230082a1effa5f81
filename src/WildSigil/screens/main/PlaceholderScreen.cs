using Game;

/// <summary>The body of the two placeholder tab screens: a title, the mascot and a "coming soon" line on the felt.</summary>
internal static class PlaceholderScreen
{
    public static SceneObject Add(SceneObject root, string titleKey, string icon)
    {
        var background = ScreenKit.Sprite(root, "Bg", "Bg", "ui_bg_felt");
        background.Transform.StretchOverParent();
        var frame = ScreenKit.Sprite(root, "Frame", "ui_panel").SceneObject;
        frame.Transform.Pin(90, 300, 900, 1100);
        PanelTitle.Add(frame, 900, titleKey);
        ScreenKit.Sprite(frame, "TitleIcon", icon).Transform.PinCentre(450, 190, 120, 120);
        ScreenKit.Sprite(frame, "Mascot", "GameUI", "ui_guide_mascot").Transform.PinCentre(450, 560, 360, 440);
        ScreenKit.Caption(frame, "ComingSoon", "Coming soon", 56, Palette.GoldLight).Transform.Pin(60, 860, 780, 100);
        return frame;
    }
}
