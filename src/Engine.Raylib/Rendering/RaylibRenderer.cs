using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the draw list through raylib's batch, one texture per draw so that every pixel samples once. Consecutive
/// batches that share shader, material and clip go into one vertex upload, within which raylib issues one draw per
/// texture run; each vertex says whether it is distance-field text. A new upload starts when the shader, the
/// material or the clip rectangle changes. A picture that stays the same is not drawn again: once it has been drawn
/// unchanged for half a second, that frame is copied on the device and the ones after it put the copy back (not where
/// the back buffer is multisampled, which a copy cannot be put back into).
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    // The batch holds 4096 quads, half of raylib's default: the busiest battle frame still goes in one upload, and its
    // vertex arrays, which the software renderer keeps a second copy of, cost half the memory. Drawing before it is
    // full keeps the texture of the run in hand.
    private const int BatchQuads = 4096;
    private const int MaxQuadsPerUpload = BatchQuads - 16;

    // Copying the back buffer makes the software renderer finish the frame there and then: only a picture that has
    // stayed the same for half a second (not the start-up's short waits) is copied.
    private const int StillFramesBeforeCopy = 30;

    private readonly RaylibWindow window;
    private readonly GpuTextures textures;
    private readonly ShaderLibrary shaders;
    private readonly MaterialBindings bindings;
    private readonly Func<float> canvasScale;
    private readonly List<FirstUpload> firstUploads = [];
    private readonly FrameSignature lastFrame = new();
    private readonly FrameCopy frameCopy = new();
    private RenderBatch* batch;
    private ShaderProgram? program;
    private Material? material;
    private Rect? clip;
    private uint boundTexture;
    private float frameCanvasScale;
    private int pendingQuads;
    private int stillFrames;
    private int drawCalls;
    private bool disposed;

    public RaylibRenderer(RaylibWindow window, string shaderFolder, Func<float> canvasScale)
        : this(window, shaderFolder, canvasScale, PicturePrefetch.None)
    {
    }

    /// <param name="prefetch">Pictures decoded ahead of the first frame; their textures take them instead of decoding.</param>
    public RaylibRenderer(RaylibWindow window, string shaderFolder, Func<float> canvasScale, PicturePrefetch prefetch)
    {
        this.window = window;
        this.canvasScale = canvasScale;
        textures = new GpuTextures(prefetch);
        shaders = new ShaderLibrary(new ShaderSource(shaderFolder));
        bindings = new MaterialBindings(shaders);
        RenderTargets = new RaylibRenderTargets(window, textures, shaders, bindings);
        // The batch's vertex layout takes the attributes of the shader active when it is made: with the UI shader
        // active, the normals that carry the text mode reach every UI program.
        RL.BeginShaderMode(shaders.Default.Shader);
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(1, BatchQuads);
        RL.EndShaderMode();
        Rlgl.SetRenderBatchActive(batch);
    }

    /// <summary>Draws render targets with this renderer's textures and programs.</summary>
    public IRenderTargetBackend RenderTargets { get; }

    /// <summary>Device draws the last frame's draw list took (a debug counter for the batching figures).</summary>
    public int DrawCallsLastFrame { get; private set; }

    /// <summary>The device texture an engine texture draws from, uploaded as this renderer would (for the benchmark's bare replay).</summary>
    internal uint DeviceTextureId(Engine.Texture texture) => textures.Get(texture, GpuTextures.HasMipmaps(texture), int.MaxValue).Id;

    public void Render(DrawList drawList)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var windowWidth = RL.GetRenderWidth();
        var windowHeight = RL.GetRenderHeight();
        var unchanged = !window.Multisampled && lastFrame.Matches(drawList.Vertices, drawList.Batches, windowWidth, windowHeight);
        if (unchanged && frameCopy.Held)
        {
            frameCopy.Show();
            DrawCallsLastFrame = 0;
            return;
        }

        Draw(drawList);
        stillFrames = unchanged ? stillFrames + 1 : 0;
        if (stillFrames >= StillFramesBeforeCopy)
        {
            frameCopy.Take(windowWidth, windowHeight);
        }
        else
        {
            frameCopy.Drop();
        }

        lastFrame.Keep(drawList.Vertices, drawList.Batches, windowWidth, windowHeight);
    }

    private void Draw(DrawList drawList)
    {
        drawCalls = 0;
        program = null;
        material = null;
        clip = null;
        boundTexture = 0;
        frameCanvasScale = float.NaN;
        Rlgl.DisableBackfaceCulling();
        var vertices = drawList.Vertices;
        UploadNewTextures(drawList);
        foreach (ref readonly var run in drawList.Batches)
        {
            var text = (run.Flags & DrawBatchFlags.DistanceFieldText) != 0;
            var binding = run.Material is null ? null : bindings.For(run.Material);
            var wanted = binding?.Program ?? (text ? shaders.DefaultText : shaders.Default);
            if (!ReferenceEquals(wanted, program) || !ReferenceEquals(run.Material, material) || run.Clip != clip)
            {
                Flush();
                Use(wanted, run.Material, binding, run.Clip);
            }

            var mipmaps = WantsMipmaps(run, text, vertices) || GpuTextures.HasMipmaps(run.Texture);
            var texture = textures.Get(run.Texture, mipmaps, UnusedFineLevels(run, mipmaps, vertices));
            var mode = text ? 1f : 0f;
            Bind(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (var q = 0; q < run.QuadCount; q++)
            {
                if (pendingQuads == MaxQuadsPerUpload)
                {
                    Rlgl.End();
                    Flush();
                    Bind(texture.Id);
                    Rlgl.Begin(DrawMode.Quads);
                }

                var first = (run.FirstQuad + q) * 4;
                for (var v = 0; v < 4; v++)
                {
                    Emit(vertices[first + v], mode);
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

    /// <summary>
    /// Frees the texture's device copy, which on the software renderer is process memory, for a picture that will not
    /// be shown again soon; a later draw uploads it again.
    /// </summary>
    public void Release(Engine.Texture texture)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        textures.Release(texture);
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
        frameCopy.Dispose();
    }

    // Distance fields stay without mipmaps: their levels would blend neighbouring glyphs, and the text shader
    // smooths their edges at any size anyway.
    private static bool WantsMipmaps(in DrawBatch run, bool text, ReadOnlySpan<UIVertex> vertices) =>
        !text && !GpuTextures.HasMipmaps(run.Texture)
        && TextureScale.IsDrawnSmaller(vertices, run.FirstQuad, run.QuadCount, run.Texture.Width, run.Texture.Height);

    // Effects that measure in texture pixels need every level; a material that only recolours does not.
    private int UnusedFineLevels(in DrawBatch run, bool mipmaps, ReadOnlySpan<UIVertex> vertices) =>
        mipmaps && (run.Material is null || !bindings.For(run.Material).Program.MeasuresTexturePixels) && GpuTextures.MayLackFineLevels(run.Texture)
            ? TextureScale.UnusedFineLevels(vertices, run.FirstQuad, run.QuadCount, run.Texture.Width, run.Texture.Height)
            : 0;

    /// <summary>Textures the frame draws for the first time are uploaded together, each with what all its runs need.</summary>
    private void UploadNewTextures(DrawList drawList)
    {
        var vertices = drawList.Vertices;
        foreach (ref readonly var run in drawList.Batches)
        {
            if (run.Texture.BackendHandle is not null)
            {
                continue;
            }

            var text = (run.Flags & DrawBatchFlags.DistanceFieldText) != 0;
            var mipmaps = WantsMipmaps(run, text, vertices);
            var upload = new FirstUpload(run.Texture, mipmaps, UnusedFineLevels(run, mipmaps, vertices));
            var known = IndexOf(run.Texture);
            if (known < 0)
            {
                firstUploads.Add(upload);
            }
            else
            {
                // A draw without mipmaps leaves no level unused, so the smaller count serves every draw.
                var before = firstUploads[known];
                firstUploads[known] = new FirstUpload(
                    run.Texture,
                    before.WithMipmaps || upload.WithMipmaps,
                    Math.Min(before.UnusedFineLevels, upload.UnusedFineLevels));
            }
        }

        if (firstUploads.Count > 0)
        {
            textures.UploadFirst(firstUploads);
            firstUploads.Clear();
        }
    }

    private int IndexOf(Engine.Texture texture)
    {
        for (var i = 0; i < firstUploads.Count; i++)
        {
            if (ReferenceEquals(firstUploads[i].Texture, texture))
            {
                return i;
            }
        }

        return -1;
    }

    private static void Emit(in UIVertex vertex, float mode)
    {
        var c = vertex.Color;
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        // raylib normalises normals: z = 1 lets the shader divide the direction back into the mode.
        Rlgl.Normal3f(mode, 0, 1);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255), 0, 255);

    /// <summary>Makes the texture the one of the quads that follow; raylib starts a new draw within the upload when it changes.</summary>
    private void Bind(uint textureId)
    {
        if (textureId != boundTexture)
        {
            boundTexture = textureId;
            drawCalls++;
        }

        Rlgl.SetTexture(textureId);
    }

    private void Use(ShaderProgram next, Material? nextMaterial, MaterialBinding? binding, Rect? nextClip)
    {
        program = next;
        material = nextMaterial;
        clip = nextClip;
        RL.BeginShaderMode(next.Shader);
        var viewport = window.Viewport;
        var origin = window.GlViewportOrigin;
        next.SetVector(next.ScreenParamsLocation, new Vector4(viewport.Width, viewport.Height, origin.X, origin.Y));
        if (nextMaterial is not null)
        {
            if (float.IsNaN(frameCanvasScale))
            {
                frameCanvasScale = canvasScale();
            }

            binding!.Apply(nextMaterial, frameCanvasScale);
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

    /// <summary>Draws what the batch holds; the next quads bind their texture again.</summary>
    private void Flush()
    {
        if (pendingQuads > 0)
        {
            Rlgl.DrawRenderBatchActive();
        }

        pendingQuads = 0;
        boundTexture = 0;
    }
}
