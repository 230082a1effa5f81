using System.Numerics;

namespace Engine;

/// <summary>
/// Something a canvas draws: it fills a mesh in its rectangle's local space each frame and can be hit by the pointer.
/// A graphic draws only under an active canvas; its colour is multiplied by the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;

    /// <summary>Tint of the whole graphic.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The material to draw with; null draws with the default shader.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Transform;

    /// <summary>The nearest canvas at or above this graphic, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The texture the mesh's coordinates refer to; a flat fill uses the white pixel.</summary>
    public virtual Texture MainTexture => Texture.White;

    /// <summary>Fills the mesh for this frame, in the rectangle's local space. The default is one quad over the rectangle.</summary>
    protected internal virtual void PopulateMesh(MeshBuilder mesh)
    {
        var r = RectTransform.Rect;
        mesh.AddQuad(new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMax), Vector2.UnitY, Vector2.UnitX, color);
    }

    /// <summary>A further test of a point that lies inside the rectangle; a graphic with a hole says no for points in the hole.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;
}
