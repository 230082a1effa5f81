using System.Numerics;

namespace Engine;

/// <summary>Draws a whole texture (or a flat tint without one) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions with the origin at the texture's lower-left corner.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override Texture MainTexture => Texture ?? Engine.Texture.White;

    protected internal override void PopulateMesh(MeshBuilder mesh)
    {
        var rect = RectTransform.Rect;
        var uv = UvRect;
        mesh.AddQuad(rect.Min, rect.Max, new Vector2(uv.XMin, 1 - uv.YMin), new Vector2(uv.XMax, 1 - uv.YMax), Color);
    }
}
