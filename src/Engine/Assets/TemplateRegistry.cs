namespace Engine;

/// <summary>
/// Window and card templates: C# builders registered under template paths (such as "UI/Card/CardItem").
/// The first load of a path runs its builder once and keeps the detached template it made; instantiating clones it
/// into the scene as "&lt;template name&gt;(Clone)". Templates live outside the scene, so they get no callbacks.
/// </summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Func<SceneObject>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> Built = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a path; the builder returns a root made with <see cref="SceneObject.CreateDetached"/>.</summary>
    public static void Register(string path, Func<SceneObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        Forget(path);
        Builders[path] = builder;
    }

    public static bool IsRegistered(string path) => Builders.ContainsKey(path);

    public static IEnumerable<string> Paths => Builders.Keys;

    /// <summary>The template of a path, built on first use; null when no builder is registered or the builder fails (logged).</summary>
    public static SceneObject? Load(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (Built.TryGetValue(path, out var template) && template != null)
        {
            return template;
        }

        if (!Builders.TryGetValue(path, out var builder))
        {
            return null;
        }

        try
        {
            template = builder();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Template '{path}' could not be built");
            return null;
        }

        if (template.Scene is not null)
        {
            Log.Error($"Template '{path}' was built inside the scene; templates are made with SceneObject.CreateDetached.");
            return null;
        }

        Built[path] = template;
        return template;
    }

    /// <summary>A clone of the template of a path under the parent (or as a scene root); null when the path has no template.</summary>
    public static SceneObject? Instantiate(string path, RectTransform? parent = null) =>
        Load(path) is { } template ? SceneObject.Instantiate(template, parent) : null;

    /// <summary>Drops a path's builder and built template.</summary>
    public static void Unregister(string path)
    {
        Forget(path);
        Builders.Remove(path);
    }

    private static void Forget(string path)
    {
        if (Built.Remove(path, out var old) && old != null)
        {
            SceneObject.DestroyImmediate(old);
        }
    }
}
