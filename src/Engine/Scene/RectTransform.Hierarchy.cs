/*
 * Keeps the scene tree as paired links, a parent reference on each transform and an ordered child
 * list on its parent, and computes world poses on each read by walking up those links, with
 * nothing cached. A transform without a parent is listed by its Scene instead, if it has one, so
 * detaching and sibling order branch on IsRoot. SetParent is the guarded way to move an object: it
 * checks, captures the world pose, relinks, updates the scene, restores the pose and then
 * refreshes the active state. AttachToParent and DetachFromParent only edit the links and leave
 * the rest to their caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>The transform every scene object carries: its place in the tree and its local pose.</summary>
public sealed partial class RectTransform : Component
{
    /// <summary>
    /// List order is sibling order, which searches and callbacks follow. A clone must start with
    /// its own empty list, or two transforms would share one.
    /// </summary>
    [NonCloned]
    private readonly List<RectTransform> children = [];

    /// <summary>
    /// Changes only together with the parent's child list; null for a scene root and for a detached
    /// template's root.
    /// </summary>
    [NonCloned]
    private RectTransform? parent;

    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public RectTransform? Parent => parent;

    /// <summary>No parent: a bare reference test, so the tree is walked whole while a parent is being torn down.</summary>
    [MemberNotNullWhen(false, nameof(parent))]
    private bool IsRoot => ReferenceEquals(parent, null);

    public IReadOnlyList<RectTransform> Children => children;

    public int ChildCount => children.Count;

    public RectTransform Root
    {
        get
        {
            var t = this;
            while (!t.IsRoot)
            {
                t = t.parent;
            }

            return t;
        }
    }

    /// <summary>The pivot's place in the parent's space; x and y follow from the anchors and the anchored position.</summary>
    public Vector3 LocalPosition
    {
        get => ResolveLocalPosition();
        set => StoreLocalPosition(value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Local pose as a matrix (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>
    /// Vectors are rows here, so the local matrix stands on the left and applies before the
    /// parent's.
    /// </summary>
    public Matrix4x4 LocalToWorldMatrix => IsRoot ? LocalMatrix : LocalMatrix * parent.LocalToWorldMatrix;

    /// <summary>
    /// A matrix that cannot be inverted, as with a scale of 0 on one axis, gives identity, so
    /// points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>
    /// Goes through the parent's matrix only, since the local position is already in the parent's
    /// space: local x 3 under an unrotated parent at x 10 with scale 2 gives 16.
    /// </summary>
    public Vector3 Position
    {
        get => IsRoot ? LocalPosition : Vector3.Transform(LocalPosition, parent.LocalToWorldMatrix);
        set => LocalPosition = IsRoot ? value : Vector3.Transform(value, parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right operand first, so the order is the reverse of the
        // matrices: local, then parent.
        get => IsRoot ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = IsRoot ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>
    /// Multiplies per axis and ignores rotation, so it is only approximate for a rotated child of
    /// an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => IsRoot ? localScale : localScale * parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public RectTransform GetChild(int index) => children[index];

    /// <summary>
    /// The walk starts at this transform, so it counts as its own child; SetParent relies on that
    /// to refuse itself as parent.
    /// </summary>
    public bool IsChildOf(RectTransform other)
    {
        for (var t = this; !ReferenceEquals(t, null); t = t.parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the object under a new parent (null: a root of its scene); by default its world pose stays.</summary>
    public void SetParent(RectTransform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        if (SceneObject.IsDestroyed || (!ReferenceEquals(newParent, null) && newParent.SceneObject.IsDestroyed))
        {
            throw new InvalidOperationException($"'{Name}' cannot be moved from or to a destroyed object.");
        }

        // A cycle would make the upward walks, such as Root, run forever.
        if (!ReferenceEquals(newParent, null) && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent.Name}'.");
        }

        // These are derived through the old parent, so they must be read before the links change.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var owner = SceneObject;
        var oldScene = owner.Scene;
        DetachFromParent();
        if (ReferenceEquals(newParent, null))
        {
            oldScene?.AddRoot(owner);
        }
        else
        {
            AttachToParent(newParent);
        }

        // An object that becomes a root keeps its scene. The subtree's scene must be set before
        // the active state is refreshed, which reads it for roots.
        var newScene = ReferenceEquals(newParent, null) ? oldScene : newParent.SceneObject.Scene;
        if (!ReferenceEquals(newScene, oldScene))
        {
            owner.SetSceneRecursive(newScene);
        }

        if (worldPositionStays)
        {
            localRotation = IsRoot ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            var parentScale = IsRoot ? Vector3.One : parent.LossyScale;
            // Divides out the parent's scale: world 3 under parent 2 stores 1.5. On an axis where
            // the parent is 0, the world value is kept to avoid dividing by zero.
            localScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            Position = worldPosition;
        }

        // Comes last because it can run component callbacks, which then see the final links and
        // pose.
        owner.RefreshActiveInHierarchy();
    }

    public int GetSiblingIndex()
    {
        if (!IsRoot)
        {
            return parent.children.IndexOf(this);
        }

        return SceneObject.Scene?.RootIndex(SceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (IsRoot)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }

        // Removal comes first so the clamp uses the shortened count: among three children,
        // int.MaxValue becomes 2, the last place.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a descendant by a slash-separated path of names; inactive children included.</summary>
    public RectTransform? Find(string path) => Find(path.AsSpan());

    /// <summary>
    /// Takes the first match at each level and does not backtrack: for "a/b" with two children
    /// named "a", only the first is searched for "b".
    /// </summary>
    internal RectTransform? Find(ReadOnlySpan<char> path)
    {
        var t = this;
        while (!ReferenceEquals(t, null))
        {
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            t = t.FindChild(part);
            if (slash < 0)
            {
                return t;
            }

            path = path[(slash + 1)..];
        }

        return null;
    }

    /// <summary>Depth-first search of a descendant (not this object) by name, inactive ones included.</summary>
    public RectTransform? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            var found = child.FindDescendant(name);
            if (!ReferenceEquals(found, null))
            {
                return found;
            }
        }

        return null;
    }

    internal void AttachToParent(RectTransform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
    }

    internal void DetachFromParent()
    {
        if (IsRoot)
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
            return;
        }

        parent.children.Remove(this);
        parent = null;
    }

    private RectTransform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }

        return null;
    }
}
