namespace Engine;

/// <summary>Tweens of a material's shader parameters (such as a dissolve amount); the material is their target.</summary>
public static class MaterialTweens
{
    private static readonly Func<object?, float> ReadFloat = static p => ((MaterialFloat)p!).Material.GetFloat(((MaterialFloat)p!).Name);
    private static readonly Action<object?, float> WriteFloat = static (p, v) => ((MaterialFloat)p!).Material.SetFloat(((MaterialFloat)p!).Name, v);

    /// <summary>Animates the named float from its value when the tween starts (0 when never set).</summary>
    public static ValueTween<float> AnimateFloat(this Material material, string name, float end, double duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new ValueTween<float>(new MaterialFloat(material, name), ReadFloat, WriteFloat, Blends.Number, end, duration) { Target = material };
    }

    private sealed record MaterialFloat(Material Material, string Name);
}
