namespace Engine;

[Flags]
public enum DrawBatchFlags
{
    None = 0,

    /// <summary>The texture is a page of a signed-distance-field font.</summary>
    DistanceFieldText = 1,
}

/// <summary>
/// A run of quads that share texture, material, clip rectangle and flags: one draw call.
/// <see cref="Material"/> null means the default shader; <see cref="Clip"/> is a scissor rectangle in screen pixels
/// (origin bottom-left), null when nothing clips.
/// </summary>
public readonly record struct DrawBatch(Texture Texture, Material? Material, Rect? Clip, DrawBatchFlags Flags, int FirstQuad, int QuadCount);
