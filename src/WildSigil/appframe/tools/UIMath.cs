/*
 * Solves for the crossing of two lines by writing each as y = slope × x + offset; vertical lines,
 * which have no slope, are handled first.
 */
using System.Numerics;

namespace Game.UI.Core;

/// <summary>Plane geometry for the UI.</summary>
public static class UIMath
{
    /// <summary>Where the two infinite lines through the point pairs cross; (0, 0) and false when they are parallel.</summary>
    public static bool CalculateIntersection(Vector2 lineFirstStart, Vector2 lineFirstEnd, Vector2 lineSecondStart, Vector2 lineSecondEnd, out Vector2 intersectPoint)
    {
        intersectPoint = Vector2.Zero;
        var firstVertical = lineFirstStart.X == lineFirstEnd.X;
        var secondVertical = lineSecondStart.X == lineSecondEnd.X;
        if (firstVertical && secondVertical)
        {
            return false;
        }

        // Exactly one line is vertical here, so its x goes into the other line's equation: x = 5
        // against (0, 0)–(10, 20), slope 2 and offset 0, gives (5, 10).
        if (firstVertical || secondVertical)
        {
            var (vertical, other) = firstVertical ? (lineFirstStart, (lineSecondStart, lineSecondEnd)) : (lineSecondStart, (lineFirstStart, lineFirstEnd));
            var (slope, offset) = SlopeAndOffset(other.Item1, other.Item2);
            intersectPoint = new Vector2(vertical.X, (slope * vertical.X) + offset);
            return true;
        }

        var (slope1, offset1) = SlopeAndOffset(lineFirstStart, lineFirstEnd);
        var (slope2, offset2) = SlopeAndOffset(lineSecondStart, lineSecondEnd);
        // Equal slopes, coincident lines included, have no single crossing and would make the
        // divisor below zero.
        if (slope1 == slope2)
        {
            return false;
        }

        var x = (offset2 - offset1) / (slope1 - slope2);
        intersectPoint = new Vector2(x, (slope1 * x) + offset1);
        return true;
    }

    /// <summary>
    /// Needs a.X != b.X; the caller rules out vertical lines before calling.
    /// </summary>
    private static (float Slope, float Offset) SlopeAndOffset(Vector2 a, Vector2 b)
    {
        var slope = (b.Y - a.Y) / (b.X - a.X);
        return (slope, a.Y - (slope * a.X));
    }
}
