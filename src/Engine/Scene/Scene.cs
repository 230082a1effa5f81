namespace Engine;

/// <summary>The loaded scene: its root objects, searches over them, and the list of objects waiting to be destroyed.</summary>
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

    /// <summary>The first active object of that name, depth first over the roots; a name with slashes is a path from a root.</summary>
    public SceneObject? Find(string name)
    {
        if (name.Contains('/', StringComparison.Ordinal))
        {
            var slash = name.IndexOf('/', StringComparison.Ordinal);
            var rootName = name[..slash];
            foreach (var root in roots)
            {
                if (root.ActiveInHierarchy && root.Name == rootName)
                {
                    var found = root.Transform.Find(name[(slash + 1)..]);
                    if (found != null && found.SceneObject.ActiveInHierarchy)
                    {
                        return found.SceneObject;
                    }
                }
            }

            return null;
        }

        foreach (var root in roots)
        {
            var found = FindActive(root, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of type T in the scene (active objects and enabled components unless asked otherwise).</summary>
    public T? FindFirstComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null)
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

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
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
            var found = FindActive(children[i].SceneObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
