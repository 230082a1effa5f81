using System.Numerics;
using Game;
using Game.UI;

/// <summary>
/// What the screen templates are laid out with: rectangles placed by their centre in canvas pixels from the parent's
/// top-left corner (y downwards, as on the 1080 × 1920 design canvas), atlas sprites, and labels in the game's palette.
/// </summary>
internal static class ScreenParts
{
    public static readonly Color Gold = Hex("#E8C15A");
    public static readonly Color GoldLight = Hex("#F7E2A0");
    public static readonly Color Cream = Hex("#F6F0E0");
    public static readonly Color Ink = Hex("#1E1E24");
    public static readonly Color FeltDark = Hex("#06221A");
    public static readonly Color Chips = Hex("#2F9BFF");
    public static readonly Color Mult = Hex("#E35555");
    public static readonly Color Muted = Hex("#A4B8AE");

    /// <summary>Centres the rectangle at (x, y) from the parent's top-left corner, y downwards, with that size.</summary>
    public static RectTransform At(this RectTransform transform, float x, float y, float width, float height)
    {
        transform.AnchorMin = new Vector2(0, 1);
        transform.AnchorMax = new Vector2(0, 1);
        transform.Pivot = new Vector2(0.5f, 0.5f);
        transform.SizeDelta = new Vector2(width, height);
        transform.AnchoredPosition = new Vector2(x, -y);
        return transform;
    }

    public static T At<T>(this T component, float x, float y, float width, float height)
        where T : Component
    {
        component.Transform.At(x, y, width, height);
        return component;
    }

    /// <summary>An empty object covering its whole parent.</summary>
    public static SceneObject Group(SceneObject parent, string name)
    {
        var group = TemplateParts.Child(parent, name);
        group.Transform.StretchOverParent();
        return group;
    }

    /// <summary>An image of an atlas sprite, nine-sliced when the sprite has a border.</summary>
    public static Image Sprite(SceneObject parent, string name, string atlas, string sprite)
    {
        var image = TemplateParts.Image(parent, name);
        SetSprite(image, atlas, sprite);
        image.RaycastTarget = false;
        return image;
    }

    public static void SetSprite(Image image, string atlas, string sprite)
    {
        image.Sprite = UIHelper.GetSprite(atlas, sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
    }

    /// <summary>A label of that size and colour, centred in its rectangle, shrinking nothing and wrapping nothing.</summary>
    public static TextLabel Text(SceneObject parent, string name, int size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = TemplateParts.Label(parent, name);
        Style(label, size, color, alignment);
        return label;
    }

    /// <summary>A label that shows the text of a language key and follows the current language.</summary>
    public static LocalizationText Caption(SceneObject parent, string name, string key, int size, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = TemplateParts.Child(parent, name).AddComponent<LocalizationText>();
        Style(label, size, color, alignment);
        label.keyString = key;
        return label;
    }

    /// <summary>A button drawn with an atlas sprite, with a centred caption of a language key (none for an empty key).</summary>
    public static Button Button(SceneObject parent, string name, string atlas, string sprite, string key, int size, Color color)
    {
        var button = TemplateParts.Button(parent, name);
        SetSprite(button.SceneObject.GetComponent<Image>()!, atlas, sprite);
        if (key.Length > 0)
        {
            Caption(button.SceneObject, "Text", key, size, color).Transform.StretchOverParent();
        }

        return button;
    }

    /// <summary>An icon centred on a round felt button.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, float diameter)
    {
        var button = Button(parent, name, "Common", "ui_iconbtn", string.Empty, 0, Gold);
        var glyph = Sprite(button.SceneObject, "Icon", "Common", icon);
        glyph.At(diameter / 2, diameter / 2, diameter * 0.62f, diameter * 0.62f);
        return button;
    }

    /// <summary>A soft dark edge that keeps light text readable on the felt.</summary>
    public static T Outlined<T>(this T label)
        where T : TextLabel
    {
        var outline = label.SceneObject.AddComponent<SoftOutline>();
        outline.EffectColor = new Color(0, 0, 0, 0.6f);
        outline.EffectDistance = new Vector2(2, -2);
        return label;
    }

    public static Color Hex(string text) =>
        Color.TryParseHex(text, out var color) ? color : throw new ArgumentException("Not a colour: " + text, nameof(text));

    private static void Style(TextLabel label, int size, Color color, Alignment alignment)
    {
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
    }
}
