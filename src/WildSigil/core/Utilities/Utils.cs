/// <summary>Static helpers: random draws and chance tests, arithmetic and sizing, geometry, scene objects, files, level colours.</summary>
public partial class Utils
{
    private static readonly (string Text, string Badge)[] LevelColors =
    [
        ("#ff9f9f", "#D53030"),
        ("#b1b1b1", "#2D2D2D"),
        ("#66e4e1", "#1A8986"),
        ("#6cc3ff", "#18537C"),
        ("#61e674", "#178326"),
        ("#f47da2", "#942447"),
        ("#eda874", "#A76533"),
        ("#a99beb", "#5945B3"),
        ("#ff8a7e", "#BF4B3F"),
        ("#e3df7c", "#AFA90C"),
        ("#a8adfe", "#373FD5"),
        ("#ff67ef", "#6F0D65"),
    ];

    /// <summary>A new pair for a hand-type level: [0] colours the level's text, [1] its badge. Levels outside 1-11 share one pair.</summary>
    public static Color[] GetTxtColorRich(int level)
    {
        var (text, badge) = LevelColors[level is >= 1 and <= 11 ? level : 0];
        return [ParseHtml(text), ParseHtml(badge)];
    }

    private static Color ParseHtml(string text) =>
        Color.TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not an HTML colour.");
}
