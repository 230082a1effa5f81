using System.Numerics;

namespace Engine;

public enum RectAxis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// The rectangle of a transform. The anchors are fractions of the parent's rectangle; the pivot is the point of this
/// rectangle that sits at the anchored position, measured from the anchors' reference point. The size is the span
/// between the anchors plus the size delta, so a transform whose anchors are apart stretches with its parent.
/// An object without a parent has no anchors to follow: its size is its size delta and its position its anchored position.
/// </summary>
public sealed partial class RectTransform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private float localPositionZ;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    /// <summary>The point of the rectangle that the position refers to and that rotation and scale turn around; (0.5, 0.5) the centre.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    /// <summary>The size beyond the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => IsRoot || anchorMin == anchorMax ? sizeDelta : (parent.Size * (anchorMax - anchorMin)) + sizeDelta;

    /// <summary>The rectangle in this transform's own space: the pivot is at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>Sets the size along one axis, keeping the anchors and the pivot's place.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = IsRoot ? Vector2.Zero : parent.Size;
        var delta = sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            delta.X = size - (IsRoot ? 0 : parentSize.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            delta.Y = size - (IsRoot ? 0 : parentSize.Y * (anchorMax.Y - anchorMin.Y));
        }

        sizeDelta = delta;
    }

    /// <summary>Anchors at the parent's corners with no offsets: the rectangle covers its whole parent.</summary>
    public void StretchOverParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Corners in this transform's space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], matrix);
        }
    }

    /// <summary>The box around this rectangle seen in another transform's own space.</summary>
    public Rect RectIn(RectTransform space)
    {
        ArgumentNullException.ThrowIfNull(space);
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        var toSpace = space.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, toSpace);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>The point of the parent's rectangle that the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        if (IsRoot)
        {
            return Vector2.Zero;
        }

        var parentRect = parent.Rect;
        return parentRect.Min + (parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot));
    }

    private Vector3 ResolveLocalPosition()
    {
        var reference = AnchorReference();
        return new Vector3(reference + anchoredPosition, localPositionZ);
    }

    private void StoreLocalPosition(Vector3 value)
    {
        anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        localPositionZ = value.Z;
    }
}
