using System.Numerics;

namespace Engine;

/// <summary>
/// A soft glow around the graphic on the same object: the graphic's silhouette is drawn eight times behind it,
/// shifted by <see cref="EffectDistance"/> in the eight directions, in <see cref="EffectColor"/>, blurred by <see cref="BlurFactor"/>.
/// </summary>
public sealed class SoftOutline : Component
{
    [NonCloned]
    private Material? material;

    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Shift of the copies in local units; the signs do not matter, every direction is drawn.</summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);

    /// <summary>Whether the glow fades with the graphic's own alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    /// <summary>0 a hard edge, 1 fully soft; handed to the shader as "_Blur".</summary>
    public float BlurFactor { get; set; }

    /// <summary>The glow's material (the soft-outline shader with this outline's blur).</summary>
    internal Material Material
    {
        get
        {
            material ??= new Material(Shader.Find(Shader.SoftOutlineName)!);
            material.SetFloat("_Blur", BlurFactor);
            return material;
        }
    }
}
