using Engine;
using Engine.Raylib;
using Raylib_cs;

namespace WindowFrame;

/// <summary>
/// The floor of the frame benchmark: one frame's quads, captured from the engine's draw list, drawn again by raylib
/// alone with its default shader, the same device textures and no scene, layout or materials.
/// </summary>
internal sealed class BareReplay
{
    private readonly UIVertex[] vertices;
    private readonly (uint TextureId, int FirstQuad, int QuadCount)[] runs;

    public BareReplay(DrawList drawList, RaylibRenderer renderer)
    {
        vertices = drawList.Vertices.ToArray();
        runs = [.. drawList.Batches.ToArray().Select(b => (renderer.DeviceTextureId(b.Texture), b.FirstQuad, b.QuadCount))];
    }

    public void Draw()
    {
        foreach (var (textureId, firstQuad, quadCount) in runs)
        {
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            for (var v = firstQuad * 4; v < (firstQuad + quadCount) * 4; v++)
            {
                var vertex = vertices[v];
                var c = vertex.Color;
                Rlgl.Color4ub((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
            }

            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
    }
}
