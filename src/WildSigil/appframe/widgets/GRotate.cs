using System.Numerics;

namespace General;

/// <summary>Turns its object steadily: degrees a second along each axis's weight.</summary>
public sealed class GRotate : Component
{
    public float Speed;
    public Vector3 vector;

    protected override void Update() => Transform.LocalEulerAngles += vector * Speed * (float)Time.DeltaTime;
}
