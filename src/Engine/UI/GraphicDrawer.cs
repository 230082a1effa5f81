/*
 * Each mesh triangle is moved by the world matrix, projected to the screen and handed to the
 * batcher as a quad. Emit runs EmitQuads once per outline direction when the object has an enabled
 * SoftOutline, then once for the graphic itself, so the glow lies underneath. Place converts each
 * corner, and the drawer keeps no state between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>Turns a graphic's mesh into screen-space quads of the draw list, glow copies first, through its colour-and-blur effect when it has one.</summary>
internal sealed class GraphicDrawer
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 1), new(1, 0), new(1, -1), new(0, 1), new(0, -1), new(-1, 1), new(-1, 0), new(-1, -1),
    ];

    public void Emit(QuadBatcher list, MeshBuilder mesh, Graphic graphic, Matrix4x4 world, float alpha, Rect? clip, Camera? camera)
    {
        if (mesh.TriangleCount == 0)
        {
            return;
        }

        list.BreakRun();
        var outline = graphic.SceneObject.GetComponent<SoftOutline>();
        if (outline is { Enabled: true })
        {
            // The eight directions already cover both signs, so a distance of (3, -2) yields the
            // same eight copies as (3, 2).
            var distance = Vector2.Abs(outline.EffectDistance);
            var glow = outline.EffectColor;
            // With alpha 0.5 and a graphic alpha of 0.4 the glow gets 0.2, which Place then
            // multiplies by the glow colour's own alpha.
            var glowAlpha = alpha * (outline.UseGraphicAlpha ? graphic.Color.A : 1);
            var material = outline.Material;
            foreach (var direction in OutlineDirections)
            {
                EmitQuads(list, mesh, world, glowAlpha, clip, camera, material, direction * distance, glow);
            }
        }

        list.BreakRun();
        EmitQuads(list, mesh, world, alpha, clip, camera, graphic.Material ?? EffectMaterial(graphic), Vector2.Zero, null);
    }

    private static Material? EffectMaterial(Graphic graphic) =>
        graphic.SceneObject.GetComponent<ColorBlurEffect>() is { Enabled: true, ChangesPixels: true } effect ? effect.Material : null;

    private static void EmitQuads(QuadBatcher list, MeshBuilder mesh, Matrix4x4 world, float alpha, Rect? clip, Camera? camera, Material? material, Vector2 offset, Color? tint)
    {
        var count = mesh.TriangleCount;
        for (var i = 0; i < count; i++)
        {
            var t = mesh.TriangleAt(i);
            var a = Place(mesh.Vertex(t.A), world, alpha, camera, offset, tint);
            var b = Place(mesh.Vertex(t.B), world, alpha, camera, offset, tint);
            var c = Place(mesh.Vertex(t.C), world, alpha, camera, offset, tint);
            // Two neighbouring triangles that share the edge from A to C, the texture and the
            // flags merge into one quad: (0, 1, 2) then (2, 3, 0) gives corners 0, 1, 2, 3.
            if (i + 1 < count && mesh.TriangleAt(i + 1) is var next && next.A == t.C && next.C == t.A && ReferenceEquals(next.Texture, t.Texture) && next.Flags == t.Flags)
            {
                var d = Place(mesh.Vertex(next.B), world, alpha, camera, offset, tint);
                list.AddQuad(a, b, c, d, t.Texture, material, clip, t.Flags);
                i++;
            }
            else
            {
                list.AddQuad(a, b, c, c, t.Texture, material, clip, t.Flags);
            }
        }
    }

    private static UIVertex Place(UIVertex v, Matrix4x4 world, float alpha, Camera? camera, Vector2 offset, Color? tint)
    {
        // The offset is added before the world transform, so the glow distance scales and turns
        // with the graphic.
        var p = Vector3.Transform(new Vector3(v.Position + offset, 0), world);
        var screen = Camera.WorldToScreen(camera, p);
        var color = tint ?? v.Color;
        return new UIVertex(new Vector2(screen.X, screen.Y), v.Uv, color with { A = color.A * alpha });
    }
}
