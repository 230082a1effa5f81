/*
 * Evaluates a sum by recursive descent, straight from the text and without a syntax tree. Sum
 * calls Product, Product calls Factor, and Factor calls Sum again for brackets, so the nesting of
 * the calls gives the precedence: 2+3*4 multiplies first and gives 14. They share one position by
 * reference, which each leaves just behind what it has read. A FormatException from any of them
 * becomes false in TryEvaluate.
 */
using System.Globalization;

namespace ArtKit;

/// <summary>
/// Numbers written as small sums, such as "{w}-8" or "{h}/2+3" once the variables are filled in: + - * / and
/// brackets, with the usual precedence. Lets one symbol fit sprites of any size.
/// </summary>
internal static class Arithmetic
{
    public static bool TryEvaluate(string text, out float value)
    {
        var position = 0;
        try
        {
            value = (float)Sum(text, ref position);
            SkipSpaces(text, ref position);
            // Text left over means failure, though value then holds the part already read: "3 4"
            // gives false with 3.
            return position == text.Length;
        }
        catch (FormatException)
        {
            value = 0;
            return false;
        }
    }

    private static double Sum(string text, ref int position)
    {
        var value = Product(text, ref position);
        // Folding as it goes groups the operators from the left: 10-3-2 becomes 7-2, that is 5.
        while (Next(text, ref position) is '+' or '-')
        {
            var op = text[position++];
            var right = Product(text, ref position);
            value = op == '+' ? value + right : value - right;
        }

        return value;
    }

    private static double Product(string text, ref int position)
    {
        var value = Factor(text, ref position);
        while (Next(text, ref position) is '*' or '/')
        {
            var op = text[position++];
            var right = Factor(text, ref position);
            value = op == '*' ? value * right : value / right;
        }

        return value;
    }

    private static double Factor(string text, ref int position)
    {
        var next = Next(text, ref position);
        if (next == '-')
        {
            position++;
            return -Factor(text, ref position);
        }

        if (next == '(')
        {
            position++;
            var inner = Sum(text, ref position);
            if (Next(text, ref position) != ')')
            {
                throw new FormatException("missing ')'");
            }

            position++;
            return inner;
        }

        // Without a digit here, as at a letter or the end, the span is empty and Parse throws the
        // FormatException.
        var start = position;
        while (position < text.Length && (char.IsDigit(text[position]) || text[position] == '.'))
        {
            position++;
        }

        return double.Parse(text.AsSpan(start, position - start), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Peeks without consuming; the '\0' at the end matches no operator, which ends the loops.
    /// </summary>
    private static char Next(string text, ref int position)
    {
        SkipSpaces(text, ref position);
        return position < text.Length ? text[position] : '\0';
    }

    private static void SkipSpaces(string text, ref int position)
    {
        while (position < text.Length && text[position] == ' ')
        {
            position++;
        }
    }
}
