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
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Rotation = static (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
}
