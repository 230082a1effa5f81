namespace Engine.Raylib;

/// <summary>
/// The textures bound for one draw call: slot 0 is the draw's own texture, slots 1 to 4 are extra samplers, so quads
/// from up to five textures (atlases and glyph pages) share one call. Cleared whenever the call is drawn.
/// </summary>
internal sealed class TextureSlots
{
    public const int Count = 5;

    private readonly uint[] ids = new uint[Count];
    private int used;

    public int Used => used;

    /// <summary>The slot holding the texture, a new slot for it, or -1 when every slot is taken.</summary>
    public int Acquire(uint textureId)
    {
        for (var i = 0; i < used; i++)
        {
            if (ids[i] == textureId)
            {
                return i;
            }
        }

        if (used == Count)
        {
            return -1;
        }

        ids[used] = textureId;
        return used++;
    }

    public void Clear() => used = 0;
}
