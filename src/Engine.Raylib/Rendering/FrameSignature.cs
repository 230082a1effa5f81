using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// What the last frame drew, kept to tell whether the next one draws the same picture: its quads, its batches, each
/// batch's texture (revision and device upload included) and material (revision included), and the size of the
/// window it was drawn into. The copies grow with the largest frame and are reused, so a steady frame allocates
/// nothing.
/// </summary>
internal sealed class FrameSignature
{
    private UIVertex[] vertices = [];
    private BatchKey[] batches = [];
    private int vertexCount;
    private int batchCount;
    private (int Width, int Height) window = (-1, -1);

    /// <summary>Whether the frame draws exactly what the one last kept did.</summary>
    public bool Matches(ReadOnlySpan<UIVertex> frameVertices, ReadOnlySpan<DrawBatch> frameBatches, int windowWidth, int windowHeight)
    {
        if (window != (windowWidth, windowHeight) || frameVertices.Length != vertexCount || frameBatches.Length != batchCount)
        {
            return false;
        }

        for (var i = 0; i < frameBatches.Length; i++)
        {
            if (!batches[i].Equals(BatchKey.Of(frameBatches[i])))
            {
                return false;
            }
        }

        return MemoryMarshal.AsBytes(frameVertices).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)));
    }

    /// <summary>Keeps the frame, as drawn (its textures' device uploads as they are now), for the next comparison.</summary>
    public void Keep(ReadOnlySpan<UIVertex> frameVertices, ReadOnlySpan<DrawBatch> frameBatches, int windowWidth, int windowHeight)
    {
        if (vertices.Length < frameVertices.Length)
        {
            vertices = new UIVertex[frameVertices.Length];
        }

        if (batches.Length < frameBatches.Length)
        {
            batches = new BatchKey[frameBatches.Length];
        }

        frameVertices.CopyTo(vertices);
        for (var i = 0; i < frameBatches.Length; i++)
        {
            batches[i] = BatchKey.Of(frameBatches[i]);
        }

        vertexCount = frameVertices.Length;
        batchCount = frameBatches.Length;
        window = (windowWidth, windowHeight);
    }

    private readonly record struct BatchKey(
        DrawBatch Batch, int TextureRevision, object? DeviceTexture, int MaterialRevision)
    {
        public static BatchKey Of(in DrawBatch batch) =>
            new(batch, batch.Texture.Revision, batch.Texture.BackendHandle, batch.Material?.Revision ?? 0);

        public bool Equals(BatchKey other) =>
            Batch == other.Batch && TextureRevision == other.TextureRevision
            && ReferenceEquals(DeviceTexture, other.DeviceTexture) && MaterialRevision == other.MaterialRevision;

        public override int GetHashCode() => HashCode.Combine(Batch, TextureRevision, MaterialRevision);
    }
}
