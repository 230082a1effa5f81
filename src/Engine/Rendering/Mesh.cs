using System.Numerics;

namespace Engine;

/// <summary>
/// A mesh resource: vertex positions and triangles, three vertex indices each. Nothing draws meshes, the game's scene
/// being flat UI; a mesh is only loaded by path and handed to a <see cref="SkinnedMeshRenderer"/>.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Count % 3 != 0 || triangles.Any(i => i < 0 || i >= vertices.Count))
        {
            throw new ArgumentException("Triangles are three indices each, every one naming a vertex.", nameof(triangles));
        }

        Name = name;
        Vertices = [.. vertices];
        Triangles = [.. triangles];
    }

    /// <summary>A copy with the same name, vertices and triangles.</summary>
    public Mesh(Mesh source)
        : this((source ?? throw new ArgumentNullException(nameof(source))).Name, source.Vertices, source.Triangles)
    {
    }

    public string Name { get; }

    public IReadOnlyList<Vector3> Vertices { get; }

    public IReadOnlyList<int> Triangles { get; }

    public override string ToString() => Name;
}
