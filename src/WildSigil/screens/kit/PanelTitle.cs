namespace Game;

/// <summary>The red ribbon with a caption that crowns a panel or popup.</summary>
public static class PanelTitle
{
    public static LocalizationText Add(SceneObject frame, float frameWidth, string key, int fontSize = 50)
    {
        var ribbon = ScreenKit.Sprite(frame, "TitleRibbon", "ui_popup_title");
        ribbon.RaycastTarget = false;
        ribbon.Transform.PinCentre(frameWidth / 2, 0, 640, 110);
        var title = ScreenKit.Caption(ribbon.SceneObject, "TitleTxt", key, fontSize, Palette.Cream);
        title.Transform.Inset(110, 10, 110, 22);
        return title;
    }
}
