using System.Numerics;

public partial class Utils
{
    public static float GetMax(float a, float b) => Math.Max(a, b);

    public static float ProportionCalculate(float molecule, float denominator, float v) => molecule / denominator * v;

    /// <summary>Euclid's remainder loop.</summary>
    public static int Gcd(int m, int n)
    {
        while (m != 0)
        {
            (m, n) = (n % m, m);
        }

        return n;
    }

    /// <summary>1 + 2 + … + num, wrapping like a running 32-bit sum; 0 when num is below 1.</summary>
    public static int SumArithmeticSeries(int num) => num < 1 ? 0 : unchecked((int)((long)num * (num + 1) / 2));

    /// <summary>The scale at which a box of the user size covers the max box.</summary>
    public static float MaxTiled(Vector2 user, Vector2 max) => Math.Max(max.X / user.X, max.Y / user.Y);

    /// <summary>Sizes a screen element to the user size scaled until it covers the max box.</summary>
    public static void MaxTiled(RectTransform userRectTransform, Vector2 user, Vector2 max)
    {
        var scale = MaxTiled(user, max);
        userRectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, user.X * scale);
        userRectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, user.Y * scale);
    }

    /// <summary>The scale at which a box of the user size fits inside the max box.</summary>
    public static float MinTiled(Vector2 user, Vector2 max) => Math.Min(max.X / user.X, max.Y / user.Y);

    /// <summary>Shrinks a size to fit inside max, keeping its proportions; never grows it.</summary>
    public static Vector2 WHSizelimit(Vector2 user, Vector2 max)
    {
        var fx = user.X > max.X ? max.X / user.X : 1f;
        var fy = user.Y > max.Y ? max.Y / user.Y : 1f;
        return user * Math.Min(fx, fy);
    }

    /// <summary>1970-01-01 00:00:00 plus the seconds, as a date and time without time zone.</summary>
    public static DateTime ConvertLongtoDataTime(long timeStamp) =>
        new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddSeconds(timeStamp);

    /// <summary>The index of the lowest set bit; -1 for an empty mask.</summary>
    public static int LayerMaskToLayer(int layerMask) => layerMask == 0 ? -1 : BitOperations.TrailingZeroCount(layerMask);
}
