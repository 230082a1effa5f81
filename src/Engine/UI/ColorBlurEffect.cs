namespace Engine;

/// <summary>
/// Fills the graphic on the same object toward <see cref="EffectColor"/> by <see cref="ColorFactor"/> and softens it by
/// <see cref="BlurFactor"/>. At zero strength it changes nothing and costs nothing; otherwise it draws the graphic with
/// its own material, so it acts only on graphics that have no material of their own.
/// </summary>
public sealed class ColorBlurEffect : Component
{
    [NonCloned]
    private Material? material;

    public Color EffectColor { get; set; } = Color.White;

    /// <summary>0 keeps the graphic's colours, 1 paints it all in the effect colour (its alpha kept).</summary>
    public float ColorFactor { get; set; }

    /// <summary>0 sharp, 1 soft over about four texture pixels; handed to the shader as "_Blur".</summary>
    public float BlurFactor { get; set; }

    internal bool ChangesPixels => ColorFactor > 0 || BlurFactor > 0;

    /// <summary>The effect's material (the colour-and-blur shader with this effect's values).</summary>
    internal Material Material
    {
        get
        {
            material ??= new Material(Shader.Find(Shader.ColorBlurName)!);
            material.SetColor("_EffectColor", EffectColor);
            material.SetFloat("_ColorFactor", Math.Clamp(ColorFactor, 0, 1));
            material.SetFloat("_Blur", Math.Clamp(BlurFactor, 0, 1));
            return material;
        }
    }
}
