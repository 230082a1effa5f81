/*
 * Builds small panels and labels for the layout tests and turns the resulting rectangles into
 * short strings, so that a whole arrangement can be compared in one assertion.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Tests.UI.Layout;

/// <summary>Rectangles as layouts read them: left and top edge measured from the parent's upper-left corner, y downward.</summary>
internal static class LayoutBoxes
{
    public static string Box(RectTransform child)
    {
        var parent = child.Parent!.Rect;
        var rect = child.Rect;
        var position = child.LocalPosition;
        // Local positions are those of the pivot, so each rectangle's own edge is added. With
        // centred pivots, a 50-wide child at −115 in a 300-wide parent gives −115 − 25 + 150 = 10.
        var left = position.X + rect.XMin - parent.XMin;
        var top = parent.YMax - (position.Y + rect.YMax);
        // The invariant culture keeps the decimal point in values such as 17.5.
        return string.Create(CultureInfo.InvariantCulture, $"{left:0.##},{top:0.##},{rect.Width:0.##},{rect.Height:0.##}");
    }

    public static string Boxes(RectTransform parent) => string.Join(" ", parent.Children.Where(c => c.SceneObject.ActiveSelf).Select(Box));

    public static RectTransform Panel(string name, RectTransform parent, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.SizeDelta = size;
        return obj.Transform;
    }

    public static TextLabel Label(string name, RectTransform parent, string text, Vector2 size)
    {
        var label = Panel(name, parent, size).SceneObject.AddComponent<TextLabel>();
        label.Font = UITestScene.MonoFont();
        label.FontSize = 10;
        label.Text = text;
        return label;
    }
}
