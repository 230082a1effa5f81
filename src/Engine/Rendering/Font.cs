using System.Numerics;

namespace Engine;

/// <summary>
/// A baked font: glyph pages and metrics at <see cref="BaseSize"/> pixels. Text lays out by scaling these metrics
/// to its font size. <see cref="IsSignedDistanceField"/> tells the backend to draw the pages with a distance-field shader.
/// A backend may add pages and glyphs as it bakes more characters, and may shape runs of characters (<see cref="Shape"/>).
/// </summary>
public class Font
{
    private const int ReplacementCharacter = 0xFFFD;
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

    /// <summary>
    /// The language texts are shown in, as a language tag ("ja", "zh-Hant"): a font whose faces draw a character
    /// differently per language, as Han characters are, draws it the way this language writes it.
    /// </summary>
    public static string Language { get; set; } = "en";

    public string Name { get; }

    /// <summary>Pixel size the glyphs were baked at.</summary>
    public float BaseSize { get; }

    /// <summary>Distance between baselines at the base size, in pixels.</summary>
    public float LineHeight { get; }

    /// <summary>Height from the baseline to the top of the line at the base size, in pixels.</summary>
    public float Ascent { get; }

    public bool IsSignedDistanceField { get; }

    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>Changes whenever a glyph is added, so that texts laid out before lay out again.</summary>
    public int Revision { get; private set; }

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

    public void AddGlyph(Glyph glyph)
    {
        glyphs[glyph.Codepoint] = glyph;
        Revision++;
    }

    /// <summary>The glyph of a Unicode code point; a subclass may bake missing ones on demand.</summary>
    public virtual bool TryGetGlyph(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>
    /// Appends the glyphs that draw the characters, in drawing order, each tagged with the first character of its
    /// cluster; every character starts a cluster or belongs to the one before it. This font draws each character on
    /// its own; a font with faces for combining scripts shapes their runs.
    /// </summary>
    public virtual void Shape(ReadOnlySpan<RichTextCharacter> characters, List<ShapedGlyph> output)
    {
        for (var i = 0; i < characters.Length; i++)
        {
            AppendUnshaped(i, characters[i].Codepoint, output);
        }
    }

    /// <summary>How far the pen moves past a character drawn on its own, at the base size.</summary>
    public float AdvanceOf(int codepoint)
    {
        if (codepoint == '\n')
        {
            return 0;
        }

        return TryGetDrawnGlyph(codepoint, out var glyph) ? glyph.Advance : SpaceAdvance(codepoint);
    }

    public override string ToString() => Name;

    /// <summary>The character's own glyph (or the replacement mark, or a question mark, when the font lacks it).</summary>
    protected void AppendUnshaped(int characterIndex, int codepoint, List<ShapedGlyph> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (codepoint != '\n' && TryGetDrawnGlyph(codepoint, out var glyph))
        {
            output.Add(new ShapedGlyph(characterIndex, glyph, Vector2.Zero, glyph.Advance));
            return;
        }

        output.Add(new ShapedGlyph(characterIndex, default, Vector2.Zero, SpaceAdvance(codepoint)));
    }

    /// <summary>A space the font has no glyph for still takes room; nothing else without a glyph does.</summary>
    private float SpaceAdvance(int codepoint) => codepoint == ' ' ? BaseSize * 0.3f : 0;

    private bool TryGetDrawnGlyph(int codepoint, out Glyph glyph) =>
        TryGetGlyph(codepoint, out glyph) || (codepoint != ' ' && (TryGetGlyph(ReplacementCharacter, out glyph) || TryGetGlyph('?', out glyph)));
}
