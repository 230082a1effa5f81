using System.Numerics;

namespace Engine;

/// <summary>Interpolation of the value kinds tweens animate; an eased progress may leave [0, 1] and then extrapolates.</summary>
internal static class Blends
{
    public static readonly Func<float, float, float, float> Number = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<Vector4, Vector4, float, Vector4> Vector4 = static (a, b, t) => a + ((b - a) * t);

    /// <summary>Spherical, along the shorter way round.</summary>
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Rotation = Rotations.SlerpUnclamped;

    /// <summary>An overshoot cannot push a channel past the colour range.</summary>
    public static readonly Func<Color, Color, float, Color> Colour = static (a, b, t) =>
    {
        var c = Color.LerpUnclamped(a, b, t);
        return new Color(Math.Clamp(c.R, 0, 1), Math.Clamp(c.G, 0, 1), Math.Clamp(c.B, 0, 1), Math.Clamp(c.A, 0, 1));
    };

    public static readonly Func<float, float, float, float> Fraction = static (a, b, t) => Math.Clamp(a + ((b - a) * t), 0, 1);
}
