namespace Engine;

/// <summary>
/// What one frame draws, back to front: quads of four vertices each (triangles 0-1-2 and 2-3-0), grouped into batches.
/// Rebuilt in place every frame; a backend reads it after the frame's drawing step and must not keep the spans.
/// </summary>
public sealed class DrawList
{
    private readonly List<Graphic> graphics = [];
    private UIVertex[] vertices = new UIVertex[4 * 256];
    private DrawBatch[] batches = new DrawBatch[64];
    private int batchCount;

    /// <summary>Screen size in pixels the positions refer to.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public int QuadCount { get; private set; }

    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, batchCount);

    /// <summary>The graphics drawn this frame in drawing order (those that add no quads included); hit tests walk it backwards.</summary>
    public IReadOnlyList<Graphic> Graphics => graphics;

    internal void Begin(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        QuadCount = 0;
        batchCount = 0;
        graphics.Clear();
    }

    internal void AddGraphic(Graphic graphic) => graphics.Add(graphic);

    /// <summary>Appends one quad; it joins the last batch when that batch has the same texture, material, clip and flags.</summary>
    internal void AddQuad(in UIVertex a, in UIVertex b, in UIVertex c, in UIVertex d, Texture texture, Material? material, Rect? clip, DrawBatchFlags flags)
    {
        if (QuadCount * 4 == vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        var v = QuadCount * 4;
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        vertices[v + 3] = d;
        if (batchCount > 0)
        {
            ref var last = ref batches[batchCount - 1];
            if (ReferenceEquals(last.Texture, texture) && ReferenceEquals(last.Material, material) && last.Clip == clip && last.Flags == flags)
            {
                last = last with { QuadCount = last.QuadCount + 1 };
                QuadCount++;
                return;
            }
        }

        if (batchCount == batches.Length)
        {
            Array.Resize(ref batches, batches.Length * 2);
        }

        batches[batchCount++] = new DrawBatch(texture, material, clip, flags, QuadCount, 1);
        QuadCount++;
    }
}
