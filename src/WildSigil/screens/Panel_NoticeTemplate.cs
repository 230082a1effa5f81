using Game;

/// <summary>
/// The notice: a cream text on a dark toast frame at the centre of the canvas. The frame is the label's child drawn
/// on a canvas of its own ordered below the window's, so it moves and fades with the text yet stays behind it.
/// </summary>
internal sealed class Panel_NoticeTemplate() : WindowTemplate<Panel_Notice>(Path)
{
    public const string Path = "UIPrefabs/Panel_Notice/Panel_Notice";

    private const float TextWidth = 860;

    protected override void Fill(SceneObject root, Panel_Notice window)
    {
        window.textCanvasGroup = root.AddComponent<CanvasGroup>();
        window.textCanvasGroup.BlocksRaycasts = false;
        var label = ScreenKit.Text(root, "lb_notice", string.Empty, 44, Palette.Cream);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.Transform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        label.Transform.SizeDelta = new System.Numerics.Vector2(TextWidth, 112);
        var frame = ScreenKit.Decor(label.SceneObject, "NoticeFrame", "Common", "ui_notice");
        frame.Transform.SizeDelta = new System.Numerics.Vector2(TextWidth, 112);
        var behind = frame.SceneObject.AddComponent<Canvas>();
        behind.OverrideSorting = true;
        behind.SortingOrder = -1;
        window.noticeFrame = frame.Transform;
        window.lb_notice = label;
        window.isUseDefaultSpwanPos = true;
        label.SceneObject.SetActive(false);
    }
}
