using System.Numerics;
using Game.UI;

namespace Game;

/// <summary>
/// The pieces screen templates are laid out with on the 1080 × 1920 canvas: rectangles placed by their top-left
/// corner in the parent (y downwards, as a layout is drawn), sprites of the atlases, texts and language captions in
/// the palette of the table, and buttons of the three kinds.
/// </summary>
public static class ScreenKit
{
    public const string CommonAtlas = "Common";

    /// <summary>Places the rectangle by its top-left corner, measured from the parent's top-left corner.</summary>
    public static RectTransform Pin(this RectTransform transform, float x, float y, float width, float height) =>
        Place(transform, new Vector2(0, 1), x, y, width, height);

    /// <summary>Places the rectangle by its centre, measured from the parent's top-left corner; it turns and scales about its centre.</summary>
    public static RectTransform PinCentre(this RectTransform transform, float x, float y, float width, float height) =>
        Place(transform, new Vector2(0.5f, 0.5f), x, y, width, height);

    /// <summary>Stretches the rectangle over the parent, inset by the given margins.</summary>
    public static RectTransform Inset(this RectTransform transform, float left, float top, float right, float bottom)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.StretchOverParent();
        transform.OffsetMin = new Vector2(left, bottom);
        transform.OffsetMax = new Vector2(-right, -top);
        return transform;
    }

    public static SceneObject Child(SceneObject parent, string name) => TemplateParts.Child(parent, name);

    /// <summary>Places the rectangle of a component by its centre, measured from the parent's top-left corner.</summary>
    public static T PinCentre<T>(this T component, float x, float y, float width, float height)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Transform.PinCentre(x, y, width, height);
        return component;
    }

    /// <summary>An empty object covering its whole parent, to switch a part of a screen on and off together.</summary>
    public static SceneObject Group(SceneObject parent, string name)
    {
        var group = Child(parent, name);
        group.Transform.StretchOverParent();
        return group;
    }

    /// <summary>A sprite that only decorates: presses go through it to what lies beneath.</summary>
    public static Image Decor(SceneObject parent, string name, string atlas, string sprite)
    {
        var image = Sprite(parent, name, atlas, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A soft dark edge that keeps light text readable on the felt.</summary>
    public static T Outlined<T>(this T label)
        where T : TextLabel
    {
        ArgumentNullException.ThrowIfNull(label);
        var outline = label.SceneObject.AddComponent<SoftOutline>();
        outline.EffectColor = new Color(0, 0, 0, 0.6f);
        outline.EffectDistance = new Vector2(2, -2);
        return label;
    }

    /// <summary>An image of a sprite of an atlas; sprites with a nine-slice border are drawn sliced.</summary>
    public static Image Sprite(SceneObject parent, string name, string atlas, string sprite)
    {
        var image = TemplateParts.Image(parent, name);
        SetSprite(image, atlas, sprite);
        return image;
    }

    public static Image Sprite(SceneObject parent, string name, string sprite) => Sprite(parent, name, CommonAtlas, sprite);

    public static void SetSprite(Image image, string atlas, string sprite)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = UIHelper.GetSprite(atlas, sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
    }

    /// <summary>A flat fill of one colour (the white sprite tinted).</summary>
    public static Image Fill(SceneObject parent, string name, Color color)
    {
        var image = Sprite(parent, name, "ui_white");
        image.Color = color;
        return image;
    }

    /// <summary>A text written by code (numbers, counters), centred unless told otherwise.</summary>
    public static TextLabel Text(SceneObject parent, string name, string text, int size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = TemplateParts.Label(parent, name);
        Style(label, text, size, color, alignment);
        return label;
    }

    /// <summary>A fixed caption: the text of a language key, following the current language.</summary>
    public static LocalizationText Caption(SceneObject parent, string name, string key, int size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = Child(parent, name).AddComponent<LocalizationText>();
        Style(label, string.Empty, size, color, alignment);
        label.keyString = key;
        return label;
    }

    /// <summary>A button drawn with one of the button sprites ("ui_btn_primary", "ui_btn_secondary", "ui_btn_danger").</summary>
    public static Button SpriteButton(SceneObject parent, string name, string sprite)
    {
        var button = TemplateParts.Button(parent, name);
        SetSprite(button.SceneObject.GetComponent<Image>()!, CommonAtlas, sprite);
        return button;
    }

    /// <summary>A button of a kind with a caption over it.</summary>
    public static Button CaptionButton(SceneObject parent, string name, string sprite, string key, int size)
    {
        var button = SpriteButton(parent, name, sprite);
        var caption = Caption(button.SceneObject, "Label", key, size, sprite == ButtonKind.Primary ? Palette.Ink : Palette.Cream);
        caption.Transform.Inset(24, 8, 24, 14);
        return button;
    }

    /// <summary>A round felt button with an icon of the common atlas in its middle.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, float size = 112)
    {
        var button = SpriteButton(parent, name, "ui_iconbtn");
        var image = Sprite(button.SceneObject, "Icon", icon);
        image.RaycastTarget = false;
        image.Transform.PinCentre(size / 2, size / 2, size * 0.7f, size * 0.7f);
        return button;
    }

    /// <summary>A full-window dark backdrop that catches every press behind a popup.</summary>
    public static Image Backdrop(SceneObject parent, string name, float alpha = 0.7f)
    {
        var image = Fill(parent, name, new Color(0, 0, 0, alpha));
        image.Transform.StretchOverParent();
        return image;
    }

    /// <summary>Anchors the rectangle at the parent's top-left corner and puts its pivot at the point given, y downwards.</summary>
    private static RectTransform Place(RectTransform transform, Vector2 pivot, float x, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.AnchorMin = new Vector2(0, 1);
        transform.AnchorMax = new Vector2(0, 1);
        transform.Pivot = pivot;
        transform.SizeDelta = new Vector2(width, height);
        transform.AnchoredPosition = new Vector2(x, -y);
        return transform;
    }

    private static void Style(TextLabel label, string text, int size, Color color, Alignment alignment)
    {
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
    }
}
