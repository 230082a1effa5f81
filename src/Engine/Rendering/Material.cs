using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A shader with its parameters: named floats, vectors and colours, and enabled keywords.
/// Graphics share a material by reference; a change shows from the next drawing on.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy with the same shader, parameters and keywords.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        vectors = new Dictionary<string, Vector4>(source.vectors, StringComparer.Ordinal);
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        keywords = new HashSet<string>(source.keywords, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    public Shader Shader { get; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlySet<string> Keywords => keywords;

    /// <summary>
    /// Changes when a keyword is switched or a parameter name is first set; a new value for a known name leaves it,
    /// so a backend can keep what it worked out from the names and keywords until this changes.
    /// </summary>
    public int LayoutRevision { get; private set; }

    /// <summary>
    /// Changes with every parameter that takes a new value and every keyword switched: what the material draws may
    /// differ after it. Setting a parameter to the value it has leaves it, so a material set every frame to the same
    /// values still lets the window see an unchanged picture.
    /// </summary>
    public int Revision { get; private set; }

    public void SetFloat(string name, float value) => Set(floats, name, value);

    /// <summary>The float of that name, 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetVector(string name, Vector4 value) => Set(vectors, name, value);

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => Set(colors, name, value);

    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.White);

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword))
        {
            LayoutRevision++;
            Revision++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword))
        {
            LayoutRevision++;
            Revision++;
        }
    }

    public override string ToString() => Name;

    private void Set<T>(Dictionary<string, T> parameters, string name, T value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(parameters, name, out var known);
        if (known && EqualityComparer<T>.Default.Equals(slot, value))
        {
            return;
        }

        slot = value;
        if (!known)
        {
            LayoutRevision++;
        }

        Revision++;
    }
}
