using System.Numerics;

namespace Game;

/// <summary>A path of points marked on a template.</summary>
public sealed class PathMark : Component
{
    public Color pathColor = new(0, 1, 1, 1);
    public bool isLocal = true;
    public List<Vector3> nodesList = [];

    public Vector3[] GetPath() => [.. nodesList];
}
