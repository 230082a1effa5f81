namespace Engine;

/// <summary>
/// A baked font: glyph pages and metrics at <see cref="BaseSize"/> pixels. Text lays out by scaling these metrics
/// to its font size. <see cref="IsSignedDistanceField"/> tells the backend to draw the pages with a distance-field shader.
/// A backend may add pages and glyphs as it bakes more characters.
/// </summary>
public class Font
{
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly List<Texture> pages = [];
    private static Font? defaultFont;
    private static Func<Font?>? defaultFontLoader;

    public Font(string name, float baseSize, float lineHeight, float ascent, bool isSignedDistanceField = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        Name = name;
        BaseSize = baseSize;
        LineHeight = lineHeight;
        Ascent = ascent;
        IsSignedDistanceField = isSignedDistanceField;
    }

    /// <summary>
    /// The font texts use when theirs is not set: set by the backend, or made by the loader given to
    /// <see cref="LoadDefaultOnFirstUse"/> the first time it is read.
    /// </summary>
    public static Font? Default
    {
        get
        {
            if (defaultFont is null && defaultFontLoader is { } load)
            {
                defaultFontLoader = null;
                defaultFont = load();
            }

            return defaultFont;
        }

        set
        {
            defaultFont = value;
            defaultFontLoader = null;
        }
    }

    public string Name { get; }

    /// <summary>Pixel size the glyphs were baked at.</summary>
    public float BaseSize { get; }

    /// <summary>Distance between baselines at the base size, in pixels.</summary>
    public float LineHeight { get; }

    /// <summary>Height from the baseline to the top of the line at the base size, in pixels.</summary>
    public float Ascent { get; }

    public bool IsSignedDistanceField { get; }

    public IReadOnlyList<Texture> Pages => pages;

    public int GlyphCount => glyphs.Count;

    /// <summary>Leaves the default font unloaded until a text first needs it, so that a start-up screen without text pays nothing for fonts.</summary>
    public static void LoadDefaultOnFirstUse(Func<Font?> load)
    {
        ArgumentNullException.ThrowIfNull(load);
        defaultFont = null;
        defaultFontLoader = load;
    }

    /// <summary>Adds a page texture; glyphs refer to it by its index.</summary>
    public int AddPage(Texture page)
    {
        pages.Add(page);
        return pages.Count - 1;
    }

    public void AddGlyph(Glyph glyph) => glyphs[glyph.Codepoint] = glyph;

    /// <summary>The glyph of a Unicode code point; a subclass may bake missing ones on demand.</summary>
    public virtual bool TryGetGlyph(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    public override string ToString() => Name;
}
