namespace Engine;

/// <summary>The loaded scene: its root objects and searches over them.</summary>
public sealed class Scene
{
    private static Scene? active;
    private readonly List<SceneObject> roots = [];

    public static Scene Active
    {
        get => active ??= new Scene();
        internal set => active = value;
    }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal Host? Host { get; set; }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    /// <summary>
    /// The first object of that name, depth first over the roots in order; a name with slashes is a path from a root.
    /// Active objects only, unless asked.
    /// </summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            var rootName = name.AsSpan(0, slash);
            var rest = name.AsSpan(slash + 1);
            foreach (var root in roots)
            {
                if ((includeInactive || root.ActiveInHierarchy) && rootName.SequenceEqual(root.Name))
                {
                    var found = root.Transform.Find(rest);
                    if (!ReferenceEquals(found, null) && (includeInactive || found.SceneObject.ActiveInHierarchy))
                    {
                        return found.SceneObject;
                    }
                }
            }

            return null;
        }

        foreach (var root in roots)
        {
            var found = FindByName(root, name, includeInactive);
            if (!ReferenceEquals(found, null))
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of type T (or an interface) in the scene, depth first; on active objects only unless asked.</summary>
    public T? FindFirstComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the runtime type in the scene, depth first; on active objects only unless asked.</summary>
    public Component? FindFirstComponent(Type type, bool includeInactive = false)
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren(type, includeInactive);
            if (!ReferenceEquals(found, null))
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys every root object not marked to survive a scene change.</summary>
    public void Unload()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.DontDestroyOnLoad)
            {
                SceneObject.DestroyImmediate(root);
            }
        }
    }

    private static SceneObject? FindByName(SceneObject obj, string name, bool includeInactive)
    {
        if (!includeInactive && !obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].SceneObject, name, includeInactive);
            if (!ReferenceEquals(found, null))
            {
                return found;
            }
        }

        return null;
    }
}
