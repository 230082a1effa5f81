namespace Engine;

/// <summary>
/// Loads resources by path through the loader registered for the requested type and keeps each loaded resource,
/// so a path is read once. A missing resource gives null and a logged warning; it is not cached, and never throws.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<Type, object> loaders = [];
    private readonly Dictionary<(Type Type, string Path), object> cache = [];

    public ResourceStore(AssetFolder assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Assets = assets;
        RegisterLoader(new TextAssetLoader());
        RegisterLoader(new TextureLoader());
        RegisterLoader(new SpriteLoader());
        RegisterLoader(new SpriteAtlasLoader());
        RegisterLoader(new AudioClipLoader());
        RegisterLoader(new TemplateLoader());
    }

    public AssetFolder Assets { get; }

    /// <summary>Sets the loader for resources of type <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void RegisterLoader<T>(IResourceLoader<T> loader)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        loaders[typeof(T)] = loader;
    }

    public T? Load<T>(string path)
        where T : class
    {
        if (!ResourcePath.IsValid(path))
        {
            Log.Warning($"Resources: '{path}' is not a resource path");
            return null;
        }

        var asset = TryLoad<T>(path);
        if (asset is null)
        {
            Log.Warning($"Resources: '{path}' ({typeof(T).Name}) not found");
        }

        return asset;
    }

    /// <summary>
    /// Every resource of type <typeparamref name="T"/> directly in a folder (such as "Sounds"), by file name in
    /// ordinal order; files of one name with different extensions count once.
    /// </summary>
    public IReadOnlyList<T> LoadAll<T>(string folder)
        where T : class
    {
        var results = new List<T>();
        var directory = Assets.FindFolder(folder);
        if (directory is null)
        {
            return results;
        }

        var stems = Directory.GetFiles(directory).Select(Path.GetFileNameWithoutExtension).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
        foreach (var stem in stems)
        {
            if (TryLoad<T>(folder + "/" + stem) is { } asset)
            {
                results.Add(asset);
            }
        }

        return results;
    }

    private T? TryLoad<T>(string path)
        where T : class
    {
        if (cache.TryGetValue((typeof(T), path), out var cached))
        {
            if (cached is not SceneObject { IsDestroyed: true })
            {
                return (T)cached;
            }

            // A destroyed template is made again by its loader.
            cache.Remove((typeof(T), path));
        }

        if (!loaders.TryGetValue(typeof(T), out var entry))
        {
            Log.Error($"Resources: no loader for {typeof(T).Name} (path '{path}')");
            return null;
        }

        T? asset;
        try
        {
            asset = ((IResourceLoader<T>)entry).Load(path, Assets);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Resources: could not load '{path}' as {typeof(T).Name}");
            return null;
        }

        if (asset is not null)
        {
            cache[(typeof(T), path)] = asset;
        }

        return asset;
    }
}
