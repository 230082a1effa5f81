using System.Numerics;

namespace PanelLoading;

/// <summary>The loading spinner: swings about z between ±rotateScale degrees in real time, whatever the game speed.</summary>
public sealed class Loading_RotateAnimation : Component
{
    public float rotateScale = 20;
    public float speed = 2;

    protected override void OnEnable() => Transform.LocalEulerAngles = Vector3.Zero;

    protected override void Update() =>
        Transform.LocalEulerAngles = new Vector3(0, 0, rotateScale * MathF.Sin((float)Time.RealtimeSinceStartup * speed));
}
