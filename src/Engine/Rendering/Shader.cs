namespace Engine;

/// <summary>
/// A shader known by name. The headless backend only records which shader a material uses;
/// the window backend maps each name to its program.
/// </summary>
public sealed class Shader
{
    /// <summary>Plain textured and tinted drawing; what a graphic without a material uses.</summary>
    public const string DefaultName = "Game/UI/Default";

    /// <summary>Greys the graphic out.</summary>
    public const string GrayName = "Game/UI/UIGray";

    /// <summary>Cuts up to three rectangles ("_ClipParamsA" to "C") out of a graphic, chosen by the "_MASKMODE_RECTANGLE*" keywords.</summary>
    public const string GuideMaskName = "Game/GuideMask";

    /// <summary>Burns the graphic away by "_BurnAmount" (0 intact, 1 gone).</summary>
    public const string DissolveName = "Game/UI/Dissolve";

    /// <summary>The soft glow drawn behind a graphic by <see cref="SoftOutline"/>: its silhouette, tinted, blurred by "_Blur".</summary>
    public const string SoftOutlineName = "Game/UI/SoftOutline";

    /// <summary>The fill and blur of a <see cref="ColorBlurEffect"/>: "_EffectColor", "_ColorFactor" and "_Blur".</summary>
    public const string ColorBlurName = "Game/UI/ColorBlur";

    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal)
    {
        [DefaultName] = new(DefaultName),
        [GrayName] = new(GrayName),
        [GuideMaskName] = new(GuideMaskName),
        [DissolveName] = new(DissolveName),
        [SoftOutlineName] = new(SoftOutlineName),
        [ColorBlurName] = new(ColorBlurName),
    };

    private Shader(string name) => Name = name;

    public string Name { get; }

    /// <summary>The shader of that name, or null when the game has none by that name.</summary>
    public static Shader? Find(string name) => Known.GetValueOrDefault(name);

    public override string ToString() => Name;
}
