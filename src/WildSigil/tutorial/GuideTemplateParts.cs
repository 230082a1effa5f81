using System.Numerics;
using Game;
using Game.UI;

/// <summary>The pieces the tutorial's templates are built from: stretched layers, pinned rectangles, atlas pictures and labels.</summary>
internal static class GuideTemplateParts
{
    public static readonly Color Ink = new(0x1E / 255f, 0x1E / 255f, 0x24 / 255f);
    public static readonly Color Cream = new(0xF6 / 255f, 0xF0 / 255f, 0xE0 / 255f);
    public static readonly Color Gold = new(0xE8 / 255f, 0xC1 / 255f, 0x5A / 255f);

    /// <summary>An empty object covering its whole parent.</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var layer = TemplateParts.Child(parent, name);
        layer.Transform.StretchOverParent();
        return layer;
    }

    /// <summary>Anchors the rectangle at one point of its parent (0 to 1 on each axis) with that pivot, place and size.</summary>
    public static RectTransform Pin(this RectTransform t, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        t.AnchorMin = anchor;
        t.AnchorMax = anchor;
        t.Pivot = pivot;
        t.SizeDelta = size;
        t.AnchoredPosition = position;
        return t;
    }

    /// <summary>A picture of an atlas sprite that the pointer passes through, nine-sliced when the sprite has a border.</summary>
    public static Image Picture(SceneObject parent, string name, string atlas, string sprite)
    {
        var image = TemplateParts.Image(parent, name);
        image.Sprite = UIHelper.GetSprite(atlas, sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label the pointer passes through.</summary>
    public static TextLabel Text(SceneObject parent, string name, int size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = TemplateParts.Label(parent, name);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}
