using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Small scenes for UI tests: a screen-sized root canvas and images placed in it.</summary>
internal static class UITestScene
{
    public static Canvas RootCanvas(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    public static T Add<T>(string name, RectTransform parent, Vector2 position, Vector2 size)
        where T : Component, new()
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.AnchoredPosition = position;
        obj.Transform.SizeDelta = size;
        return obj.AddComponent<T>();
    }

    /// <summary>A font of 10-pixel glyphs for A-Z, a-z, digits and '?', 10 wide with an advance of 10; space advances 5.</summary>
    public static Font MonoFont()
    {
        var font = new Font("mono", baseSize: 10, lineHeight: 12, ascent: 10);
        font.AddPage(Texture.Blank("mono-page", 128, 128));
        const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789?+-/";
        for (var i = 0; i < chars.Length; i++)
        {
            font.AddGlyph(new Glyph(chars[i], 0, new Rect(i % 12 * 10, i / 12 * 10, 10, 10), new Vector2(0, -10), new Vector2(10, 10), 10));
        }

        font.AddGlyph(new Glyph(' ', 0, default, Vector2.Zero, Vector2.Zero, 5));
        font.AddGlyph(new Glyph('中', 0, new Rect(0, 100, 10, 10), new Vector2(0, -10), new Vector2(10, 10), 10));
        return font;
    }
}
