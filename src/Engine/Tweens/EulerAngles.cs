using System.Numerics;

namespace Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
internal static class EulerAngles
{
    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * (MathF.PI / 180f), degrees.X * (MathF.PI / 180f), degrees.Z * (MathF.PI / 180f));
}
