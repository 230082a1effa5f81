namespace Engine;

/// <summary>
/// A 32-bit hash of a text that never changes between runs, machines or versions (unlike string.GetHashCode):
/// FNV-1a over the text's UTF-8 bytes. Named seeds and saved seeds depend on it staying exactly this.
/// </summary>
public static class StableHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var hash = OffsetBasis;
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            var length = rune.EncodeToUtf8(utf8);
            for (var i = 0; i < length; i++)
            {
                hash = (hash ^ utf8[i]) * Prime;
            }
        }

        return unchecked((int)hash);
    }
}
