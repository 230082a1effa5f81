using System.Numerics;

namespace Engine;

/// <summary>
/// Collects the quads of one sorting unit, then hands them to the draw list regrouped for fewer batches without
/// changing what shows: a run of quads may move ahead of earlier runs it does not overlap. Each run gets a depth one
/// above every earlier overlapping run of another texture, material, clip or flags (equal to one of the same), and
/// runs are emitted by depth, then by their batch key, then in their original order.
/// </summary>
internal sealed class QuadBatcher
{
    // Kept once: sorting by the default order allocates on every call in a natively compiled build.
    private static readonly Comparison<long> Ascending = static (a, b) => a.CompareTo(b);

    private readonly List<BatchKey> keys = [];
    private UIVertex[] vertices = new UIVertex[4 * 256];
    private Run[] runs = new Run[64];
    private long[] order = new long[64];
    private int quadCount;
    private int runCount;
    private bool newRun = true;

    public void Begin()
    {
        quadCount = 0;
        runCount = 0;
        keys.Clear();
        newRun = true;
    }

    /// <summary>The next quad starts a new run even when its batch key matches (a new graphic).</summary>
    public void BreakRun() => newRun = true;

    public void AddQuad(in UIVertex a, in UIVertex b, in UIVertex c, in UIVertex d, Texture texture, Material? material, Rect? clip, DrawBatchFlags flags)
    {
        if (quadCount * 4 == vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        var v = quadCount * 4;
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        vertices[v + 3] = d;
        var min = Vector2.Min(Vector2.Min(a.Position, b.Position), Vector2.Min(c.Position, d.Position));
        var max = Vector2.Max(Vector2.Max(a.Position, b.Position), Vector2.Max(c.Position, d.Position));
        var key = KeyId(new BatchKey(texture, material, clip, flags));
        if (!newRun && runCount > 0 && runs[runCount - 1].Key == key)
        {
            ref var run = ref runs[runCount - 1];
            run.Count++;
            run.Min = Vector2.Min(run.Min, min);
            run.Max = Vector2.Max(run.Max, max);
        }
        else
        {
            if (runCount == runs.Length)
            {
                Array.Resize(ref runs, runs.Length * 2);
            }

            runs[runCount++] = new Run(quadCount, 1, key, min, max);
            newRun = false;
        }

        quadCount++;
    }

    public void Flush(DrawList list)
    {
        if (order.Length < runCount)
        {
            order = new long[runs.Length];
        }

        for (var i = 0; i < runCount; i++)
        {
            ref var run = ref runs[i];
            var depth = 0;
            for (var j = 0; j < i; j++)
            {
                ref var earlier = ref runs[j];
                if (Overlaps(run, earlier))
                {
                    depth = Math.Max(depth, earlier.Depth + (earlier.Key == run.Key ? 0 : 1));
                }
            }

            run.Depth = depth;
            order[i] = ((long)depth << 40) | ((long)run.Key << 20) | (long)i;
        }

        order.AsSpan(0, runCount).Sort(Ascending);
        for (var o = 0; o < runCount; o++)
        {
            ref var run = ref runs[(int)(order[o] & 0xFFFFF)];
            var key = keys[run.Key];
            for (var q = run.First; q < run.First + run.Count; q++)
            {
                var v = q * 4;
                list.AddQuad(vertices[v], vertices[v + 1], vertices[v + 2], vertices[v + 3], key.Texture, key.Material, key.Clip, key.Flags);
            }
        }
    }

    private static bool Overlaps(in Run a, in Run b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private int KeyId(BatchKey key)
    {
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            var k = keys[i];
            if (ReferenceEquals(k.Texture, key.Texture) && ReferenceEquals(k.Material, key.Material) && k.Clip == key.Clip && k.Flags == key.Flags)
            {
                return i;
            }
        }

        keys.Add(key);
        return keys.Count - 1;
    }

    private readonly record struct BatchKey(Texture Texture, Material? Material, Rect? Clip, DrawBatchFlags Flags);

    private struct Run(int first, int count, int key, Vector2 min, Vector2 max)
    {
        public int First = first;
        public int Count = count;
        public int Key = key;
        public Vector2 Min = min;
        public Vector2 Max = max;
        public int Depth;
    }
}
