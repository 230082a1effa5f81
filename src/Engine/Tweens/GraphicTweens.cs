namespace Engine;

/// <summary>Colour and fade tweens of graphics and canvas groups; the graphic or group is their target.</summary>
public static class GraphicTweens
{
    private static readonly Func<object?, Color> ReadColor = static g => ((Graphic)g!).Color;
    private static readonly Action<object?, Color> WriteColor = static (g, v) => ((Graphic)g!).Color = v;
    private static readonly Func<object?, float> ReadAlpha = static g => ((Graphic)g!).Color.A;
    private static readonly Action<object?, float> WriteAlpha = static (g, v) => ((Graphic)g!).Color = ((Graphic)g!).Color.WithAlpha(v);
    private static readonly Func<object?, float> ReadGroupAlpha = static c => ((CanvasGroup)c!).Alpha;
    private static readonly Action<object?, float> WriteGroupAlpha = static (c, v) => ((CanvasGroup)c!).Alpha = v;

    /// <summary>Changes the whole colour, alpha included.</summary>
    public static ValueTween<Color> AnimateColor(this Graphic graphic, Color end, double duration) =>
        new(Checked(graphic), ReadColor, WriteColor, Blends.Colour, end, duration);

    /// <summary>Fades the alpha only, so a colour change running alongside keeps its channels.</summary>
    public static ValueTween<float> AnimateAlpha(this Graphic graphic, float end, double duration) =>
        new(Checked(graphic), ReadAlpha, WriteAlpha, Blends.Fraction, end, duration);

    public static ValueTween<float> AnimateAlpha(this CanvasGroup group, float end, double duration) =>
        new(Checked(group), ReadGroupAlpha, WriteGroupAlpha, Blends.Fraction, end, duration);

    private static T Checked<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        return component;
    }
}
