using System.Numerics;

/// <summary>
/// One score particle: a gold star with a short trail of fading afterimages that follow where it has been, so the
/// trail catches up and fades out once the star stops. Deactivating it stops it, which runs <see cref="callBack"/>.
/// </summary>
public sealed class SimpleParticle : Component
{
    /// <summary>Run when the particle stops; nothing in the game sets it.</summary>
    public Action? callBack;

    /// <summary>The afterimages, nearest first; bound on the template.</summary>
    public List<Image> trail = [];

    private readonly List<Vector3> history = [];

    protected override void OnEnable() => history.Clear();

    protected override void LateUpdate()
    {
        history.Insert(0, Transform.Position);
        if (history.Count > trail.Count + 1)
        {
            history.RemoveAt(history.Count - 1);
        }

        for (var i = 0; i < trail.Count; i++)
        {
            trail[i].Transform.Position = history[Math.Min(i + 1, history.Count - 1)];
        }
    }

    protected override void OnDisable() => callBack?.Invoke();
}
