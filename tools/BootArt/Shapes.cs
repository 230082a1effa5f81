/*
 * Draws filled shapes straight into a CPU image, with y growing downwards and angles in radians.
 * Quad and Suit place their points with Rotate, then fill through Triangle, which puts the corners
 * in the order Raylib accepts. Suits also use Disc, whose outline needs no turning, so only its
 * centre is rotated. Nothing is kept between calls; the image passed by reference holds the
 * result.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>Filled shapes on an image: discs, rotated quads and the four card suits built from discs and triangles.</summary>
internal static class Shapes
{
    /// <summary>
    /// The radius is cut to whole pixels: a heart of size 78 asks for 78 * 0.55 = 42.9 and gets 42.
    /// </summary>
    public static void Disc(ref Image image, Vector2 centre, float radius, Color colour) =>
        RL.ImageDrawCircleV(ref image, centre, (int)radius, colour);

    public static void Quad(ref Image image, Vector2 centre, Vector2 size, float angle, Color colour)
    {
        // Corners are turned around the origin before the centre is added, so the quad spins in
        // place. They run around the outline, and the diagonal from a to c splits it into two
        // triangles that cover it.
        var half = size / 2;
        var a = Rotate(new Vector2(-half.X, -half.Y), angle) + centre;
        var b = Rotate(new Vector2(half.X, -half.Y), angle) + centre;
        var c = Rotate(new Vector2(half.X, half.Y), angle) + centre;
        var d = Rotate(new Vector2(-half.X, half.Y), angle) + centre;
        Triangle(ref image, a, b, c, colour);
        Triangle(ref image, a, c, d, colour);
    }

    /// <summary>0 spade, 1 heart, 2 diamond, 3 club, centred and turned with the card.</summary>
    public static void Suit(ref Image image, int suit, Vector2 centre, float size, float angle, Color colour)
    {
        // Maps suit coordinates to the image, where 1 unit is size pixels and negative y is up.
        // Unrotated at size 52 around (100, 100), the point (0, -1.2) lands at (100, 37.6).
        Vector2 P(float x, float y) => Rotate(new Vector2(x, y) * size, angle) + centre;
        switch (suit)
        {
            // Two discs form the lower lobes, the first triangle the tip above them, and the last
            // one the stem.
            case 0:
                Disc(ref image, P(-0.5f, 0.15f), size * 0.52f, colour);
                Disc(ref image, P(0.5f, 0.15f), size * 0.52f, colour);
                Triangle(ref image, P(-1.0f, 0.0f), P(1.0f, 0.0f), P(0, -1.2f), colour);
                Triangle(ref image, P(-0.35f, 1.15f), P(0.35f, 1.15f), P(0, 0.2f), colour);
                break;
            case 1:
                // The discs sit above the centre and the triangle points down, so the heart is the
                // spade's build turned over, without a stem.
                Disc(ref image, P(-0.5f, -0.35f), size * 0.55f, colour);
                Disc(ref image, P(0.5f, -0.35f), size * 0.55f, colour);
                Triangle(ref image, P(-1.03f, -0.15f), P(1.03f, -0.15f), P(0, 1.1f), colour);
                break;
            case 2:
                // The two triangles share the edge at y = 0, which makes them one diamond.
                Triangle(ref image, P(-0.8f, 0), P(0.8f, 0), P(0, -1.15f), colour);
                Triangle(ref image, P(-0.8f, 0), P(0.8f, 0), P(0, 1.15f), colour);
                break;
            // Values other than 0 to 2 end up here and draw a club.
            default:
                Disc(ref image, P(0, -0.55f), size * 0.45f, colour);
                Disc(ref image, P(-0.55f, 0.2f), size * 0.45f, colour);
                Disc(ref image, P(0.55f, 0.2f), size * 0.45f, colour);
                Triangle(ref image, P(-0.35f, 1.15f), P(0.35f, 1.15f), P(0, 0.1f), colour);
                break;
        }
    }

    /// <summary>Either winding: the image fill only takes one, so the points are ordered first.</summary>
    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // The sign tells the winding. For (0, 0), (10, 0), (0, 10) it is 10 * 10 - 0 = 100, so b
        // and c change places; a negative value keeps the order. Swapping two corners leaves the
        // covered area the same.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0)
        {
            (b, c) = (c, b);
        }

        RL.ImageDrawTriangle(ref image, a, b, c, colour);
    }

    /// <summary>Image drawing replaces pixels rather than blending them, so soft colours are mixed here.</summary>
    public static Color Mix(Color a, Color b, float t) =>
        new((byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), (byte)255);

    /// <summary>
    /// As y points down, a positive angle turns clockwise on screen: a quarter turn takes (1, 0) to
    /// (0, 1).
    /// </summary>
    public static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }
}
