using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A node of the scene: a name, a rect transform (always the first component) and further components.
/// An object belongs to the scene or is detached (a template); only objects in the scene get callbacks.
/// A destroyed object compares equal to null.
/// </summary>
public sealed class SceneObject
{
    private static int lastInstanceId;

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name, RectTransform? parent = null)
        : this(name, parent, ReferenceEquals(parent, null) ? Scene.Active : parent.SceneObject.Scene)
    {
    }

    private SceneObject(string name, RectTransform? parent, Scene? scene)
    {
        if (!ReferenceEquals(parent, null) && parent.SceneObject.IsDestroyed)
        {
            throw new InvalidOperationException($"'{name}' cannot be made under a destroyed parent.");
        }

        Name = name;
        Scene = scene;
        Transform = new RectTransform();
        Transform.Attach(this);
        components.Add(Transform);
        if (ReferenceEquals(parent, null))
        {
            scene?.AddRoot(this);
        }
        else
        {
            Transform.AttachToParent(parent);
        }

        ActiveInHierarchy = ComputeActiveInHierarchy();
        if (ActiveInHierarchy)
        {
            Transform.GoLive();
        }
    }

    public string Name { get; set; }

    /// <summary>A number no other object of the process has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public RectTransform Transform { get; }

    /// <summary>The scene the object lives in, or null for a detached template.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>Kept when the scene is unloaded.</summary>
    public bool DontDestroyOnLoad { get; set; }

    /// <summary>Left out of the scene's object listing (editor tooling only; behaviour is unchanged).</summary>
    public bool HideInHierarchy { get; set; }

    /// <summary>A label content can sort objects by (the window manager skips canvases by it); a copy keeps it.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>The object's layer number (see <see cref="Layers"/>); a copy keeps it, nothing else reads it.</summary>
    public int Layer { get; set; }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>A new template root that lives outside the scene: no callbacks run until it is cloned into the scene.</summary>
    public static SceneObject CreateDetached(string name) => new(name, null, null);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Only component types pass the check, and every component's constructors are kept: Component carries the annotation.")]
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(RectTransform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    public T GetOrAddComponent<T>()
        where T : Component, new()
    {
        var found = GetComponent<T>();
        return found != null ? found : AddComponent<T>();
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed)
            {
                return components[i];
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
            {
                results.Add(found);
            }
        }
    }

    /// <summary>The first component of type T on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !IsActiveForSearch)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the runtime type (or an interface) on this object or a descendant, depth first.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (!includeInactive && !IsActiveForSearch)
        {
            return null;
        }

        var own = GetComponent(type);
        if (!ReferenceEquals(own, null))
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren(type, includeInactive);
            if (!ReferenceEquals(found, null))
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends every component of type T on this object and its descendants, depth first, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !IsActiveForSearch)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or an ancestor, nearest first; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.IsActiveForSearch)
            {
                continue;
            }

            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyPending)
        {
            return;
        }

        var host = obj.Scene?.Host;
        if (host is null)
        {
            DestroyImmediate(obj);
            return;
        }

        obj.IsDestroyPending = true;
        host.QueueDestroy(obj);
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (ReferenceEquals(component, null) || component.IsDestroyed || component.IsDestroyPending)
        {
            return;
        }

        if (component is RectTransform)
        {
            throw new InvalidOperationException("A rect transform is removed only with its object.");
        }

        var host = component.SceneObject.Scene?.Host;
        if (host is null)
        {
            component.SceneObject.RemoveComponentNow(component);
            return;
        }

        component.IsDestroyPending = true;
        host.QueueDestroy(component);
    }

    /// <summary>Removes the component now (OnDisable where enabled and active, then OnDestroy), so a lookup right after finds none.</summary>
    public static void DestroyImmediate(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is RectTransform)
        {
            throw new InvalidOperationException("A rect transform is removed only with its object.");
        }

        component.SceneObject.RemoveComponentNow(component);
    }

    /// <summary>Destroys the object and its subtree now: OnDisable where active, then OnDestroy, parents before children.</summary>
    public static void DestroyImmediate(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed)
        {
            return;
        }

        if (obj.ActiveInHierarchy)
        {
            obj.DeliverDeactivation();
        }

        obj.DeliverDestroy();
        obj.Transform.DetachFromParent();
    }

    /// <summary>
    /// Clones the object and its subtree into the scene, under the parent or as a root; the clone is named "name(Clone)".
    /// The copy's local pose is the original's, or its world pose when <paramref name="worldPositionStays"/> is set.
    /// Its Awake and OnEnable run inside the call when it lands active; Start follows in the next Start pass.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, RectTransform? parent = null, bool worldPositionStays = false)
    {
        if (original == null)
        {
            throw new ArgumentException("A destroyed or missing object cannot be cloned.", nameof(original));
        }

        return SceneObjectCloner.Clone(original, parent, worldPositionStays);
    }

    /// <summary>Clones the component's whole object and returns the copy's counterpart of the component.</summary>
    public static T Instantiate<T>(T original, RectTransform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        if (original == null)
        {
            throw new ArgumentException("A destroyed or missing component cannot be cloned.", nameof(original));
        }

        var source = original.SceneObject;
        var copy = Instantiate(source, parent, worldPositionStays);
        return (T)copy.components[source.components.IndexOf(original)];
    }

    /// <summary>The first object of that name in the active scene, depth first; active ones only unless asked.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false) => Scene.Active.Find(name, includeInactive);

    public override string ToString() => IsDestroyed ? "null" : Name;

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        var aNone = ReferenceEquals(a, null) || a.IsDestroyed;
        var bNone = ReferenceEquals(b, null) || b.IsDestroyed;
        return aNone || bNone ? aNone && bNone : ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is SceneObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        }

        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
        {
            component.GoLive();
        }

        return component;
    }

    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.GoDormant();
        component.DeliverDestroy();
        components.Remove(component);
    }

    /// <summary>Puts a detached root into a scene, where it becomes active.</summary>
    internal void EnterScene(Scene scene)
    {
        scene.AddRoot(this);
        SetSceneRecursive(scene);
        RefreshActiveInHierarchy();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>Recomputes whether the object is active in the hierarchy and delivers enable or disable down the tree.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy)
        {
            return;
        }

        if (now)
        {
            DeliverActivation();
        }
        else
        {
            DeliverDeactivation();
        }
    }

    /// <summary>Active in the scene; for a detached template, active as it would be once cloned into the scene.</summary>
    internal bool IsActiveForSearch => Scene is null
        ? activeSelf && (Transform.Parent is not { } parent || parent.SceneObject.IsActiveForSearch)
        : ActiveInHierarchy;

    private bool ComputeActiveInHierarchy() =>
        !IsDestroyed && activeSelf && (Transform.Parent is { } parent ? parent.SceneObject.ActiveInHierarchy : Scene is not null);

    private void DeliverActivation()
    {
        ActiveInHierarchy = true;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].GoLive();
            if (!ActiveInHierarchy)
            {
                return;
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count && ActiveInHierarchy; i++)
        {
            var child = children[i].SceneObject;
            if (child.activeSelf && !child.ActiveInHierarchy && !child.IsDestroyed)
            {
                child.DeliverActivation();
            }
        }
    }

    /// <summary>Routines end with the object; a disabled component's routines end too, since they ran while the object was active.</summary>
    private void DeliverDeactivation()
    {
        ActiveInHierarchy = false;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].StopAllRoutines();
            components[i].GoDormant();
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveInHierarchy)
            {
                child.DeliverDeactivation();
            }
        }
    }

    /// <summary>OnDestroy of the object's components, then of its subtree, so a parent still sees its children whole.</summary>
    private void DeliverDestroy()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].DeliverDestroy();
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.DeliverDestroy();
        }

        IsDestroyed = true;
        IsDestroyPending = false;
    }
}
