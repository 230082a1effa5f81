/*
 * Builds the row around a transparent fill that receives the press, with box and tick mark
 * ignoring raycasts so that they do not intercept it.
 */
namespace Game;

/// <summary>A check box with its caption on one row; the whole row takes the click.</summary>
public static class CheckRow
{
    public static Toggle Add(SceneObject parent, string name, string key, float x, float y, float width)
    {
        var row = ScreenKit.Fill(parent, name, Color.Clear).SceneObject;
        row.Transform.Pin(x, y, width, 100);
        var toggle = row.AddComponent<Toggle>();
        var box = ScreenKit.Sprite(row, "Box", "ui_check_box");
        box.RaycastTarget = false;
        box.Transform.PinCentre(40, 50, 72, 72);
        var mark = ScreenKit.Sprite(box.SceneObject, "Checkmark", "ui_check_mark");
        mark.RaycastTarget = false;
        mark.Transform.StretchOverParent();
        toggle.Checkmark = mark.SceneObject;
        // The box is centred at 40 and 72 wide, so it ends at 76; the caption starts at 100 and
        // takes the remaining width.
        ScreenKit.Caption(row, "Label", key, 36, Palette.Cream, Alignment.MiddleLeft).Transform.Pin(100, 0, width - 100, 100);
        return toggle;
    }
}
