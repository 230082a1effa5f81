using System.Numerics;

namespace Engine;

/// <summary>
/// A text label. Its characters (markup read when <see cref="RichText"/> is on) are laid out in its rectangle with its
/// font, size, alignment and line spacing. The font shapes the characters once per change of the text, the font or the
/// text language; the layout and the measured sizes are kept until one of those or the rectangle changes.
/// <see cref="MaxVisibleCharacters"/> reveals the text character by character (markup never counts).
/// </summary>
public class TextLabel : Graphic
{
    private readonly List<RichTextCharacter> characters = [];

    private readonly ShapedText shaped = new();

    private readonly TextLayout layout = new();

    private readonly TextLayout measure = new();

    [NonCloned]
    private ShapeKey shapedFor;

    [NonCloned]
    private LayoutKey builtFor;

    [NonCloned]
    private MeasureKey measuredFor;

    [NonCloned]
    private Vector2 measured;

    private string text = string.Empty;

    public virtual string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>The font; null uses <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    /// <summary>Pixel height of a line of the font before line spacing.</summary>
    public int FontSize { get; set; } = 14;

    public Alignment Alignment { get; set; }

    /// <summary>Multiplier of the distance between baselines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Whether colour tags are read (on) or shown as written (off).</summary>
    public bool RichText { get; set; } = true;

    public HorizontalWrapMode HorizontalOverflow { get; set; }

    /// <summary>How many characters show, from the first; -1 shows them all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>How many characters the text has once its markup is read.</summary>
    public int VisibleCharacterCount
    {
        get
        {
            ReadCharacters();
            return characters.Count;
        }
    }

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>Height of all lines when they wrap at the rectangle's width (as the wrap mode says).</summary>
    public float PreferredHeight => Measure(HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity).Y;

    private Font? UsedFont => Font ?? Font.Default;

    public override Texture MainTexture => UsedFont is { Pages.Count: > 0 } font ? font.Pages[0] : Texture.White;

    protected internal override void PopulateMesh(MeshBuilder mesh)
    {
        if (UsedFont is not { } font)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var shape = Shape(font);
        var key = new LayoutKey(shape, FontSize, LineSpacing, HorizontalOverflow, Alignment, rect);
        if (key != builtFor)
        {
            layout.Build(characters, shaped, font, FontSize, LineSpacing, HorizontalOverflow == HorizontalWrapMode.Wrap, Alignment, rect);
            builtFor = key;
        }

        mesh.Flags = font.IsSignedDistanceField ? DrawBatchFlags.DistanceFieldText : DrawBatchFlags.None;
        var visible = MaxVisibleCharacters < 0 ? int.MaxValue : MaxVisibleCharacters;
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.CharacterIndex >= visible || glyph.Page >= font.Pages.Count)
            {
                continue;
            }

            var page = font.Pages[glyph.Page];
            mesh.Texture = page;
            var source = glyph.PageRect;
            var uvMin = new Vector2(source.XMin / page.Width, source.YMax / page.Height);
            var uvMax = new Vector2(source.XMax / page.Width, source.YMin / page.Height);
            mesh.AddQuad(glyph.Min, glyph.Max, uvMin, uvMax, characters[glyph.CharacterIndex].ColorOver(Color));
        }
    }

    private Vector2 Measure(float maxWidth)
    {
        if (UsedFont is not { } font)
        {
            return Vector2.Zero;
        }

        var key = new MeasureKey(Shape(font), FontSize, LineSpacing, maxWidth);
        if (key != measuredFor)
        {
            measured = measure.Measure(characters, shaped, font, FontSize, LineSpacing, maxWidth);
            measuredFor = key;
        }

        return measured;
    }

    /// <summary>Reads and shapes the characters unless they are shaped for this text, font and language already.</summary>
    private ShapeKey Shape(Font font)
    {
        var key = new ShapeKey(text, RichText, font, font.Revision, Font.Language);
        if (key != shapedFor)
        {
            ReadCharacters();
            shaped.Shape(characters, font);
            shapedFor = key;
        }

        return key;
    }

    private void ReadCharacters()
    {
        characters.Clear();
        Engine.RichText.Parse(text, RichText, characters);
    }

    private readonly record struct ShapeKey(string Text, bool RichText, Font Font, int Revision, string Language);

    private readonly record struct LayoutKey(ShapeKey Shape, int FontSize, float LineSpacing, HorizontalWrapMode Wrap, Alignment Alignment, Rect Rect);

    private readonly record struct MeasureKey(ShapeKey Shape, int FontSize, float LineSpacing, float MaxWidth);
}
