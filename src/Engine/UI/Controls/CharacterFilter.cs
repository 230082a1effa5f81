/*
 * Decides rune by rune from the text on both sides of the caret; TextInputField.Insert passes its
 * growing builder as the text before, so characters accepted earlier in the same batch count.
 */
using System.Text;

namespace Engine;

/// <summary>Whether a typed character may go in between the text before and after the caret, for a content type.</summary>
internal static class CharacterFilter
{
    public static bool Accepts(InputContentType type, Rune rune, StringBuilder before, ReadOnlySpan<char> after)
    {
        if (Rune.IsControl(rune))
        {
            return false;
        }

        if (type == InputContentType.Standard)
        {
            return true;
        }

        var c = rune.Value;
        var signFollows = after.Length > 0 && after[0] == '-';
        if (c is >= '0' and <= '9')
        {
            // Keeps the minus sign first: with the caret in front of "-5", typing 7 is refused
            // because it would give "7-5".
            return before.Length > 0 || !signFollows;
        }

        if (c == '-')
        {
            return before.Length == 0 && !signFollows;
        }

        // The point is looked for on both sides, so "1.5" takes no second one anywhere.
        return c == '.' && type == InputContentType.DecimalNumber && !Contains(before, '.') && !after.Contains('.');
    }

    private static bool Contains(StringBuilder builder, char c)
    {
        for (var i = 0; i < builder.Length; i++)
        {
            if (builder[i] == c)
            {
                return true;
            }
        }

        return false;
    }
}
