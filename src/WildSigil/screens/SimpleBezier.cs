using System.Numerics;

/// <summary>Points on Bezier curves by repeated linear interpolation; as a component, the curve through its children.</summary>
public sealed class SimpleBezier : Component
{
    public List<RectTransform> points = [];

    /// <summary>Samples of the editor preview; the game draws no preview.</summary>
    public int drawGizmosSampling = 50;

    /// <summary>Rebuild <see cref="points"/> from the children every frame.</summary>
    public bool isAutoForeachChilds;

    /// <summary>The point at t of the curve with these control points (t is not clamped); fewer than two give the first point.</summary>
    public static Vector3 Beziers(List<Vector3> ps, float t)
    {
        ArgumentNullException.ThrowIfNull(ps);
        if (ps.Count < 2)
        {
            return ps.Count == 0 ? Vector3.Zero : ps[0];
        }

        Span<Vector3> level = ps.Count <= 16 ? stackalloc Vector3[ps.Count] : new Vector3[ps.Count];
        for (var i = 0; i < ps.Count; i++)
        {
            level[i] = ps[i];
        }

        for (var count = ps.Count; count > 1; count--)
        {
            for (var i = 0; i < count - 1; i++)
            {
                level[i] = ((1 - t) * level[i]) + (t * level[i + 1]);
            }
        }

        return level[0];
    }

    public static Vector3 Beziers(List<RectTransform> ps, float t)
    {
        ArgumentNullException.ThrowIfNull(ps);
        return Beziers(ps.ConvertAll(static p => p.Position), t);
    }

    public Vector3 GetVector(float t) => Beziers(points, t);

    protected override void Update()
    {
        if (!isAutoForeachChilds)
        {
            return;
        }

        points.Clear();
        points.AddRange(Transform.Children);
    }
}
