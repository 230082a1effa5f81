using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the draw list through raylib's batch. Consecutive batches that differ only in texture (and in being
/// distance-field text) share one draw call: each vertex names its texture slot and mode, and up to five textures
/// are bound per call. A new call starts when the shader, the material, the clip rectangle or the set of textures changes.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    // raylib's batch holds 8192 quads; drawing before it is full keeps the extra samplers bound to every quad.
    private const int BatchQuads = 8192;
    private const int MaxQuadsPerCall = BatchQuads - 16;
    private static readonly string[] SamplerNames = ["texture0", "texture1", "texture2", "texture3", "texture4"];

    private readonly RaylibWindow window;
    private readonly GpuTextures textures = new();
    private readonly ShaderLibrary shaders;
    private readonly TextureSlots slots = new();
    private readonly Func<float> canvasScale;
    private RenderBatch* batch;
    private ShaderProgram? program;
    private Material? material;
    private Rect? clip;
    private int pendingQuads;
    private int drawCalls;
    private bool disposed;

    public RaylibRenderer(RaylibWindow window, string shaderFolder, Func<float> canvasScale)
    {
        this.window = window;
        this.canvasScale = canvasScale;
        shaders = new ShaderLibrary(new ShaderSource(shaderFolder));
        // The batch's vertex layout takes the attributes of the shader active when it is made: with the UI shader
        // active, the normals that carry slot and mode reach every UI program.
        RL.BeginShaderMode(shaders.Default.Shader);
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(1, BatchQuads);
        RL.EndShaderMode();
        Rlgl.SetRenderBatchActive(batch);
    }

    /// <summary>Draw calls the last frame's draw list took (a debug counter for the batching figures).</summary>
    public int DrawCallsLastFrame { get; private set; }

    public void Render(DrawList drawList)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        drawCalls = 0;
        program = null;
        material = null;
        clip = null;
        Rlgl.DisableBackfaceCulling();
        var vertices = drawList.Vertices;
        foreach (ref readonly var run in drawList.Batches)
        {
            var wanted = shaders.For(run.Material);
            if (!ReferenceEquals(wanted, program) || !ReferenceEquals(run.Material, material) || run.Clip != clip)
            {
                Flush();
                Use(wanted, run.Material, run.Clip);
            }

            var texture = textures.Get(run.Texture);
            var mode = (run.Flags & DrawBatchFlags.DistanceFieldText) != 0 ? 1f : 0f;
            var slot = SlotFor(texture);
            Rlgl.Begin(DrawMode.Quads);
            for (var q = 0; q < run.QuadCount; q++)
            {
                if (pendingQuads == MaxQuadsPerCall)
                {
                    Rlgl.End();
                    Flush();
                    slot = SlotFor(texture);
                    Rlgl.Begin(DrawMode.Quads);
                }

                var first = (run.FirstQuad + q) * 4;
                for (var v = 0; v < 4; v++)
                {
                    Emit(vertices[first + v], slot, mode);
                }

                pendingQuads++;
            }

            Rlgl.End();
        }

        Flush();
        RL.EndShaderMode();
        Rlgl.DisableScissorTest();
        DrawCallsLastFrame = drawCalls;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
        shaders.Dispose();
        textures.Dispose();
    }

    private static void Emit(in UIVertex vertex, int slot, float mode)
    {
        var c = vertex.Color;
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        // raylib normalises normals: z = 1 lets the shader divide the direction back into slot and mode.
        Rlgl.Normal3f(slot, mode, 1);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255), 0, 255);

    /// <summary>
    /// The slot of a texture in the current call, bound when it is new there; a full set of slots draws the call first.
    /// Called outside Begin and End, since it may draw.
    /// </summary>
    private int SlotFor(Texture2D texture)
    {
        var before = slots.Used;
        var slot = slots.Acquire(texture.Id);
        if (slot < 0)
        {
            Flush();
            before = 0;
            slot = slots.Acquire(texture.Id);
        }

        if (slots.Used > before)
        {
            if (slot == 0)
            {
                Rlgl.SetTexture(texture.Id);
            }
            else
            {
                program!.SetTexture(SamplerNames[slot], texture);
            }
        }

        return slot;
    }

    private void Use(ShaderProgram next, Material? nextMaterial, Rect? nextClip)
    {
        program = next;
        material = nextMaterial;
        clip = nextClip;
        RL.BeginShaderMode(next.Shader);
        var viewport = window.Viewport;
        var origin = window.GlViewportOrigin;
        next.SetVector("_ScreenParams", new Vector4(viewport.Width, viewport.Height, origin.X, origin.Y));
        if (nextMaterial is not null)
        {
            foreach (var (name, value) in nextMaterial.Floats)
            {
                next.SetFloat(name, value);
            }

            foreach (var (name, value) in nextMaterial.Vectors)
            {
                next.SetVector(name, value);
            }

            foreach (var (name, value) in nextMaterial.Colors)
            {
                next.SetVector(name, new Vector4(value.R, value.G, value.B, value.A));
            }

            if (!nextMaterial.HasFloat("_CanvasScale") && next.Location("_CanvasScale") >= 0)
            {
                next.SetFloat("_CanvasScale", canvasScale());
            }
        }

        if (nextClip is { } area)
        {
            var x = (int)MathF.Floor(area.X);
            var y = (int)MathF.Floor(area.Y);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(origin.X + x, origin.Y + y, (int)MathF.Ceiling(area.XMax) - x, (int)MathF.Ceiling(area.YMax) - y);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>Draws what the batch holds and counts the device draw calls that took.</summary>
    private void Flush()
    {
        if (pendingQuads > 0)
        {
            for (var i = 0; i < batch->DrawCounter; i++)
            {
                if (batch->Draws[i].VertexCount > 0)
                {
                    drawCalls++;
                }
            }

            Rlgl.DrawRenderBatchActive();
        }

        pendingQuads = 0;
        slots.Clear();
    }
}
