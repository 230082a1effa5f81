using System.Numerics;

namespace Engine;

/// <summary>Tweens of a rect transform's pose; the transform is their target.</summary>
public static class TransformTweens
{
    private static readonly Func<object?, Vector3> ReadPosition = static t => ((RectTransform)t!).Position;
    private static readonly Action<object?, Vector3> WritePosition = static (t, v) => ((RectTransform)t!).Position = v;
    private static readonly Func<object?, Vector3> ReadLocalPosition = static t => ((RectTransform)t!).LocalPosition;
    private static readonly Action<object?, Vector3> WriteLocalPosition = static (t, v) => ((RectTransform)t!).LocalPosition = v;
    private static readonly Func<object?, float> ReadLocalX = static t => ((RectTransform)t!).LocalPosition.X;
    private static readonly Func<object?, float> ReadLocalY = static t => ((RectTransform)t!).LocalPosition.Y;
    private static readonly Action<object?, float> WriteLocalX = static (t, v) => SetLocalAxis((RectTransform)t!, 0, v);
    private static readonly Action<object?, float> WriteLocalY = static (t, v) => SetLocalAxis((RectTransform)t!, 1, v);
    private static readonly Func<object?, Vector2> ReadAnchored = static t => ((RectTransform)t!).AnchoredPosition;
    private static readonly Action<object?, Vector2> WriteAnchored = static (t, v) => ((RectTransform)t!).AnchoredPosition = v;
    private static readonly Func<object?, float> ReadAnchoredX = static t => ((RectTransform)t!).AnchoredPosition.X;
    private static readonly Action<object?, float> WriteAnchoredX = static (t, v) => SetAnchoredAxis((RectTransform)t!, 0, v);
    private static readonly Func<object?, Quaternion> ReadLocalRotation = static t => ((RectTransform)t!).LocalRotation;
    private static readonly Action<object?, Quaternion> WriteLocalRotation = static (t, v) => ((RectTransform)t!).LocalRotation = v;
    private static readonly Func<object?, Vector3> ReadLocalScale = static t => ((RectTransform)t!).LocalScale;
    private static readonly Action<object?, Vector3> WriteLocalScale = static (t, v) => ((RectTransform)t!).LocalScale = v;

    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> AnimatePosition(this RectTransform transform, Vector3 end, double duration) =>
        new(Checked(transform), ReadPosition, WritePosition, Blends.Vector3, end, duration);

    public static ValueTween<Vector3> AnimateLocalPosition(this RectTransform transform, Vector3 end, double duration) =>
        new(Checked(transform), ReadLocalPosition, WriteLocalPosition, Blends.Vector3, end, duration);

    /// <summary>Moves along the local x axis only; the other axes stay free for other tweens.</summary>
    public static ValueTween<float> AnimateLocalX(this RectTransform transform, float end, double duration) =>
        new(Checked(transform), ReadLocalX, WriteLocalX, Blends.Number, end, duration);

    public static ValueTween<float> AnimateLocalY(this RectTransform transform, float end, double duration) =>
        new(Checked(transform), ReadLocalY, WriteLocalY, Blends.Number, end, duration);

    /// <summary>Moves the anchored position (the pivot's offset from the anchors).</summary>
    public static ValueTween<Vector2> AnimateAnchoredPosition(this RectTransform transform, Vector2 end, double duration) =>
        new(Checked(transform), ReadAnchored, WriteAnchored, Blends.Vector2, end, duration);

    public static ValueTween<float> AnimateAnchoredX(this RectTransform transform, float end, double duration) =>
        new(Checked(transform), ReadAnchoredX, WriteAnchoredX, Blends.Number, end, duration);

    /// <summary>Turns the local rotation to these Euler angles in degrees, the shorter way round.</summary>
    public static ValueTween<Quaternion> AnimateLocalRotation(this RectTransform transform, Vector3 endEulerDegrees, double duration) =>
        transform.AnimateLocalRotation(Rotations.Euler(endEulerDegrees), duration);

    /// <summary>Turns the local rotation from where it is to the end rotation by spherical interpolation.</summary>
    public static ValueTween<Quaternion> AnimateLocalRotation(this RectTransform transform, Quaternion end, double duration) =>
        new(Checked(transform), ReadLocalRotation, WriteLocalRotation, Blends.Rotation, end, duration);

    public static ValueTween<Vector3> AnimateScale(this RectTransform transform, float end, double duration) =>
        transform.AnimateScale(new Vector3(end), duration);

    public static ValueTween<Vector3> AnimateScale(this RectTransform transform, Vector3 end, double duration) =>
        new(Checked(transform), ReadLocalScale, WriteLocalScale, Blends.Vector3, end, duration);

    /// <summary>
    /// Shakes the local rotation for the duration and returns it to where it was; the motion is drawn from the
    /// shakes' own random stream, never the game's. See <see cref="RotationShake"/> for the parameters.
    /// </summary>
    public static RotationShake ShakeLocalRotation(this RectTransform transform, double duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new(Checked(transform), Tweens.ShakeRandom, duration, strength, vibrato, randomness, fadeOut);

    private static RectTransform Checked(RectTransform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform;
    }

    private static void SetAnchoredAxis(RectTransform transform, int axis, float value)
    {
        var p = transform.AnchoredPosition;
        p[axis] = value;
        transform.AnchoredPosition = p;
    }

    private static void SetLocalAxis(RectTransform transform, int axis, float value)
    {
        var p = transform.LocalPosition;
        p[axis] = value;
        transform.LocalPosition = p;
    }
}
