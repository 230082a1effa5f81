using System.Numerics;

/// <summary>A scale-in pop of a transform.</summary>
public static class Tween_Showbox
{
    /// <summary>Activates the object and pops it from scale 0 to 1 over the time, overshooting a little (out-back).</summary>
    public static void ShowBox(RectTransform transform, float time)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SceneObject.SetActive(true);
        transform.LocalScale = Vector3.Zero;
        transform.AnimateScale(Vector3.One, time).WithEasing(Easing.OutBack);
    }
}
