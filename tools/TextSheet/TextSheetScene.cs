/*
 * Builds a one-page canvas that shows sample texts in the current language and reports those too
 * tall for their boxes. Create sets up the root, its scaling and the background, then attaches the
 * component and calls Build, which needs that attachment to parent its objects under the root.
 * Build stacks the boxes downwards from below the title, and AddLabel makes the title and every
 * sample text.
 */
using System.Numerics;
using Engine;
using static Tools.CanvasPin;

namespace TextSheet;

/// <summary>
/// The sample texts of the current language over the table colour, each in a darker box of a fixed size: short
/// texts on one line, long ones wrapped. A text that needs more room than its box says so on the console.
/// </summary>
internal sealed class TextSheetScene : Component
{
    public const float Width = 1080;
    public const float Height = 1920;
    private const float Margin = 40;
    private const float TitleHeight = 90;

    // Keys of the language table: names, short notices and long descriptions that use every letter form of a language.
    private static readonly (string Key, int FontSize, float BoxHeight)[] Samples =
    [
        ("Card Rank Upgrade", 48, 70),
        ("Hand Invalid", 48, 70),
        ("Legendary", 48, 70),
        ("Highest Score", 48, 70),
        ("Continue", 48, 70),
        ("Pass level {0} to unlock this level", 40, 110),
        ("Please select {0} cards from the pack as a reward", 40, 110),
        ("Exceeding the limit, please remove a discard card first", 40, 110),
        ("Chips captured during scoring, cannot trigger any abilities or effects", 36, 160),
        ("buff_info_1004", 34, 220),
        ("j_pile_sacrifice_info", 34, 260),
        ("guide_tips_202", 34, 300),
    ];

    public string Caption { get; private set; } = string.Empty;

    public static TextSheetScene Create()
    {
        var root = new SceneObject("TextSheet");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(Width, Height);
        var felt = new SceneObject("Felt", root.Transform);
        felt.Transform.StretchOverParent();
        felt.AddComponent<Image>().Color = new Color(0.16f, 0.28f, 0.23f, 1);
        var sheet = root.AddComponent<TextSheetScene>();
        sheet.Build();
        return sheet;
    }

    private void Build()
    {
        Caption = $"{LocalizationMgr.GetCurrentLanguageName()} ({Font.Language}), {Samples.Length} texts";
        // Starts at 20 and is 70 high, so it ends at 90, just where the first box begins.
        AddLabel("Title", Caption, 0, 20, Width, TitleHeight - 20, 40, Alignment.MiddleCenter, new Color(0.91f, 0.76f, 0.35f, 1));
        var y = TitleHeight;
        foreach (var (key, fontSize, boxHeight) in Samples)
        {
            var box = new SceneObject("Box " + key, SceneObject.Transform);
            Pin(box.Transform, Margin, y, Width - (2 * Margin), boxHeight);
            box.AddComponent<Image>().Color = new Color(0.08f, 0.16f, 0.13f, 1);
            // The label is a sibling of its box, not a child, so it repeats the box's canvas
            // position; the 10 pixel inset on both sides leaves 980 of the box's 1000 for text.
            var label = AddLabel(key, LocalizationMgr.GetString(key), Margin + 10, y, Width - (2 * Margin) - 20, boxHeight, fontSize, Alignment.MiddleLeft, new Color(0.96f, 0.93f, 0.84f, 1));
            label.HorizontalOverflow = HorizontalWrapMode.Wrap;
            // Wrapping is set before this measurement so that the height counts wrapped lines. A
            // text that is too tall is only reported; its box keeps its size and the layout goes
            // on.
            if (label.PreferredHeight > boxHeight)
            {
                Console.WriteLine($"Text sheet: \"{key}\" needs {label.PreferredHeight:0} of its {boxHeight:0} pixels");
            }

            y += boxHeight + 16;
        }
    }

    private TextLabel AddLabel(string name, string text, float x, float y, float width, float height, int fontSize, Alignment alignment, Color color)
    {
        var obj = new SceneObject(name, SceneObject.Transform);
        Pin(obj.Transform, x, y, width, height);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color;
        return label;
    }
}
