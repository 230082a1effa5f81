using System.Numerics;

namespace Engine;

/// <summary>
/// The mesh a graphic fills each frame: vertices in the graphic's local space and triangles over them.
/// Texture coordinates have their origin at the texture's top-left corner (v grows downward), as images are stored.
/// Every triangle records the texture and flags current when it was added, so one graphic may draw from several textures.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<Triangle> triangles = [];

    /// <summary>The texture later triangles draw from; set to the graphic's main texture before it fills the mesh.</summary>
    public Texture Texture { get; set; } = Texture.White;

    public DrawBatchFlags Flags { get; set; }

    public int VertexCount => vertices.Count;

    public int TriangleCount => triangles.Count;

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
        Texture = Texture.White;
        Flags = DrawBatchFlags.None;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv)
    {
        vertices.Add(new UIVertex(position, uv, color));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => triangles.Add(new Triangle(a, b, c, Texture, Flags));

    /// <summary>An axis-aligned quad from its lower-left to its upper-right corner; the UVs go with those corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var a = AddVertex(min, color, uvMin);
        AddVertex(new Vector2(min.X, max.Y), color, new Vector2(uvMin.X, uvMax.Y));
        AddVertex(max, color, uvMax);
        AddVertex(new Vector2(max.X, min.Y), color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(a, a + 1, a + 2);
        AddTriangle(a + 2, a + 3, a);
    }

    internal UIVertex Vertex(int index) => vertices[index];

    internal Triangle TriangleAt(int index) => triangles[index];

    internal readonly record struct Triangle(int A, int B, int C, Texture Texture, DrawBatchFlags Flags);
}
