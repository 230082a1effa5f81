using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>
/// What drawing with one material needs: its program and the locations of the parameters that program has. Worked
/// out again only when the material's names or keywords change; each use then sets the current values, so a frame
/// with effects allocates nothing.
/// </summary>
internal sealed class MaterialBinding
{
    private readonly List<(string Name, int Location)> floats = [];
    private readonly List<(string Name, int Location)> vectors = [];
    private readonly List<(string Name, int Location)> colors = [];
    private int layoutRevision = -1;

    public ShaderProgram Program { get; private set; } = null!;

    /// <summary>Where the root canvas's scale goes when the material does not set "_CanvasScale" itself; -1 for nowhere.</summary>
    private int CanvasScaleLocation { get; set; } = -1;

    public void Refresh(Material material, ShaderLibrary shaders)
    {
        if (layoutRevision == material.LayoutRevision && Program is not null)
        {
            return;
        }

        layoutRevision = material.LayoutRevision;
        Program = shaders.For(material);
        Resolve(floats, material.Floats.Keys);
        Resolve(vectors, material.Vectors.Keys);
        Resolve(colors, material.Colors.Keys);
        CanvasScaleLocation = material.HasFloat("_CanvasScale") ? -1 : Program.CanvasScaleLocation;
    }

    /// <summary>Sets the material's current values on its program, which must be the active one.</summary>
    public void Apply(Material material, float canvasScale)
    {
        foreach (var (name, location) in floats)
        {
            Program.SetFloat(location, material.GetFloat(name));
        }

        foreach (var (name, location) in vectors)
        {
            Program.SetVector(location, material.GetVector(name));
        }

        foreach (var (name, location) in colors)
        {
            var color = material.GetColor(name);
            Program.SetVector(location, new Vector4(color.R, color.G, color.B, color.A));
        }

        Program.SetFloat(CanvasScaleLocation, canvasScale);
    }

    private void Resolve(List<(string Name, int Location)> into, IEnumerable<string> names)
    {
        into.Clear();
        foreach (var name in names)
        {
            var location = Program.Location(name);
            if (location >= 0)
            {
                into.Add((name, location));
            }
        }
    }
}

/// <summary>The binding of each material in use, held only as long as the material lives.</summary>
internal sealed class MaterialBindings(ShaderLibrary shaders)
{
    private readonly ConditionalWeakTable<Material, MaterialBinding> bindings = [];

    public MaterialBinding For(Material material)
    {
        if (!bindings.TryGetValue(material, out var binding))
        {
            binding = new MaterialBinding();
            bindings.Add(material, binding);
        }

        binding.Refresh(material, shaders);
        return binding;
    }
}
