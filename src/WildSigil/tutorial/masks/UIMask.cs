using System.Numerics;

namespace Game.UI.Guide;

/// <summary>
/// A dim over its own rectangle with a rectangular hole over one target. Taps inside the hole go through to what lies
/// below; taps elsewhere are stopped. Without a camera or an active target there is no hole, nothing is drawn and
/// nothing is stopped. The target is set on the template.
/// </summary>
public sealed class UIMask : Graphic
{
    private const float SameTolerance = 1e-10f;

    public Camera? uiCamera;

    public RectTransform? targetRectTransform;

    public Vector3 mTargetPosition;
    public Vector2 mTargetPivot;
    public Vector2 mTargetCenter;
    public Vector2 mTargetSize;
    public bool mIsValid;

    /// <summary>Told at every raycast test whether the point lies in the hole.</summary>
    public Action<bool>? onValid;

    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsTargetLive())
        {
            return false;
        }

        var inside = targetRectTransform!.ContainsScreenPoint(screenPoint, eventCamera);
        onValid?.Invoke(inside);
        return !inside;
    }

    /// <summary>Four bands around the hole, covering the whole rectangle but the hole; nothing while there is no hole.</summary>
    protected override void PopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!mIsValid)
        {
            return;
        }

        var t = RectTransform;
        var p = t.Pivot;
        var w = t.Rect.Width;
        var h = t.Rect.Height;
        var left = -p.X * w;
        var bottom = -p.Y * h;
        var right = (1 - p.X) * w;
        var top = (1 - p.Y) * h;
        var c = mTargetCenter;
        var q = mTargetPivot;
        var s = mTargetSize;
        var innerLeft = c.X - (q.X * s.X);
        var innerBottom = c.Y - (q.Y * s.Y);
        var innerRight = c.X + ((1 - q.X) * s.X);
        var innerTop = c.Y + ((1 - q.Y) * s.Y);
        Band(mesh, new(left, bottom), new(left, top), new(innerLeft, top), new(innerLeft, bottom));
        Band(mesh, new(innerLeft, innerTop), new(innerLeft, top), new(innerRight, top), new(innerRight, innerTop));
        Band(mesh, new(innerRight, bottom), new(innerRight, top), new(right, top), new(right, bottom));
        Band(mesh, new(innerLeft, bottom), new(innerLeft, innerBottom), new(innerRight, innerBottom), new(innerRight, bottom));
    }

    protected override void Start() => uiCamera = Camera.Main;

    /// <summary>Keeps the hole over the target, working it out again only when the target moved, resized or turned its pivot.</summary>
    protected override void Update()
    {
        if (!IsTargetLive() || uiCamera == null)
        {
            mIsValid = false;
            return;
        }

        mIsValid = true;
        var target = targetRectTransform!;
        var size = ScaledSize(target);
        if (Vector3.DistanceSquared(target.Position, mTargetPosition) < SameTolerance
            && Vector2.DistanceSquared(size, mTargetSize) < SameTolerance
            && Vector2.DistanceSquared(target.Pivot, mTargetPivot) < SameTolerance)
        {
            return;
        }

        mTargetPosition = target.Position;
        var screen = Camera.WorldToScreen(uiCamera, mTargetPosition);
        RectTransform.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), uiCamera, out mTargetCenter);
        mTargetSize = size;
        mTargetPivot = target.Pivot;
    }

    private bool IsTargetLive() => targetRectTransform is { } target && target != null && target.SceneObject.ActiveInHierarchy;

    /// <summary>The target's size in this mask's own units.</summary>
    private Vector2 ScaledSize(RectTransform target)
    {
        var own = RectTransform.LossyScale;
        var theirs = target.LossyScale;
        var rect = target.Rect;
        return new Vector2(
            own.X == 0 ? 0 : theirs.X / own.X * rect.Width,
            own.Y == 0 ? 0 : theirs.Y / own.Y * rect.Height);
    }

    private void Band(MeshBuilder mesh, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var colour = Color;
        var first = mesh.AddVertex(a, colour, Vector2.Zero);
        mesh.AddVertex(b, colour, Vector2.Zero);
        mesh.AddVertex(c, colour, Vector2.Zero);
        mesh.AddVertex(d, colour, Vector2.Zero);
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first + 2, first + 3, first);
    }
}
