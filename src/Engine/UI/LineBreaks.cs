namespace Engine;

/// <summary>
/// Where a line may break between two characters that each start a cluster: after a space, around ideographs and kana
/// (but never before closing or after opening punctuation), and between Thai syllables: not before the vowels and
/// signs that follow a consonant, not after the vowels written before one.
/// </summary>
internal static class LineBreaks
{
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsClosing(after) || IsOpening(before) || IsThaiLeadingVowel(before))
        {
            return false;
        }

        return before == ' ' || IsIdeographic(before) || IsIdeographic(after) || (IsThai(after) && !IsThaiFollowing(after));
    }

    private static bool IsIdeographic(int c) =>
        c is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    private static bool IsThai(int c) => c is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Vowels, marks and signs that belong to the consonant before them.</summary>
    private static bool IsThaiFollowing(int c) => c is 0x0E2F or 0x0E30 or 0x0E31 or 0x0E32 or 0x0E33 or (>= 0x0E34 and <= 0x0E3A) or 0x0E45 or 0x0E46 or (>= 0x0E47 and <= 0x0E4E);

    /// <summary>Vowels written before the consonant they are read after.</summary>
    private static bool IsThaiLeadingVowel(int c) => c is >= 0x0E40 and <= 0x0E44;

    private static bool IsClosing(int c) => c is '!' or ')' or ',' or '.' or ':' or ';' or '?' or ']' or '}' or '%'
        or 0x2026 or 0x3001 or 0x3002 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x301C or 0x30FB or 0x30FC
        or 0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F;

    private static bool IsOpening(int c) => c is '(' or '[' or '{' or 0x2018 or 0x201C or 0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0xFF08;
}
