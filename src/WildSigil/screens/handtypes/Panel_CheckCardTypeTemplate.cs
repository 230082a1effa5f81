/*
 * Lays out the table's fixed parts and hands the window its close button and the empty list, which
 * Panel_CheckCardType fills with pooled rows when enabled.
 */
using Game;

/// <summary>The hand-type table: a framed panel over a dark backdrop, a title ribbon, column headers and the rows' list.</summary>
internal sealed class Panel_CheckCardTypeTemplate() : WindowTemplate<Panel_CheckCardType>(Path)
{
    public const string Path = "UIPrefabs/Panel_CheckCardType/Panel_CheckCardType";

    protected override void Fill(SceneObject root, Panel_CheckCardType window)
    {
        ScreenKit.Backdrop(root, "Backdrop", 0.75f);
        var frame = ScreenKit.Sprite(root, "Frame", "ui_panel").SceneObject;
        frame.Transform.Pin(30, 200, 1020, 1520);
        PanelTitle.Add(frame, 1020, "Hand Types");
        window.CloseBtns = ScreenKit.IconButton(frame, "CloseBtns", "ui_icon_close");
        window.CloseBtns.Transform.PinCentre(965, 55, 112, 112);

        const float listX = 40;
        HandTypeHeaders.Add(frame, listX, 150);
        var list = ScreenKit.Child(frame, "prefabsSpwanParent");
        // All 12 listed rows fit without scrolling: 12 × 92 + 11 × 12 = 1236 of the 1260
        // available. More rows or wider spacing would overflow.
        list.Transform.Pin(listX, 210, CheckCardTypePrefabTemplate.Width, 1260);
        list.AddComponent<VerticalLayoutGroup>().Spacing = 12;
        window.prefabsSpwanParent = list.Transform;
    }
}
