namespace Game;

/// <summary>
/// Loads packaged assets by path and keeps each in a cache keyed by the path asked for, so a template or clip is read
/// once. A load asks the asset-bundle layer first; no bundle is ever loaded here, so assets come from assets/.
/// Its start registers the game's templates, the packaged resources that are built in code.
/// </summary>
public sealed partial class ResourceManager : SceneSingleton<ResourceManager>
{
    private readonly Dictionary<string, object> m_AssetsDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetLoadInfo> m_LoadingAssetDic = new(StringComparer.Ordinal);

    /// <summary>The asset at the path, or none when there is none or the cached one is of another type.</summary>
    public T? Load<T>(string? path)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (TryGetCached(path, out var cached))
        {
            return cached as T;
        }

        if (GetFromAssetBundle<T>(path) is { } fromBundle)
        {
            m_AssetsDic[path] = fromBundle;
            return fromBundle;
        }

        var asset = Resources.Load<T>(WithoutExtension(path));
        if (asset is not null)
        {
            m_AssetsDic[path] = asset;
        }

        return asset;
    }

    /// <summary>The asset from a loaded bundle that lists the path; none when no bundle holds it.</summary>
    public T? GetFromAssetBundle<T>(string pathInResources)
        where T : class
    {
        var bundles = AssetBundleManager.Instance;
        if (!bundles.TryGetAssetBundleName(pathInResources, out var bundleName) || bundles.GetAssetBundle(bundleName) is not { } bundle)
        {
            return null;
        }

        var slash = pathInResources.LastIndexOf('/');
        return bundle.LoadAsset<T>(slash < 0 ? pathInResources : pathInResources[(slash + 1)..]);
    }

    /// <summary>Aborts every load in progress and empties the cache.</summary>
    public void Clear()
    {
        foreach (var loading in m_LoadingAssetDic.Values)
        {
            loading.m_IsAbort = true;
        }

        m_LoadingAssetDic.Clear();
        m_AssetsDic.Clear();
    }

    /// <summary>The path without the extension of its last segment; only a trailing extension is removed.</summary>
    internal static string WithoutExtension(string path)
    {
        var slash = path.LastIndexOf('/');
        var dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[..dot] : path;
    }

    protected override void OnInit()
    {
        SceneObject.DontDestroyOnLoad = true;
        SceneObject.HideInHierarchy = true;
        GameTemplates.EnsureRegistered();
    }

    /// <summary>A live cached asset; an entry whose asset was destroyed is dropped.</summary>
    private bool TryGetCached(string path, out object? asset)
    {
        if (!m_AssetsDic.TryGetValue(path, out asset))
        {
            return false;
        }

        if (asset is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true })
        {
            m_AssetsDic.Remove(path);
            asset = null;
            return false;
        }

        return true;
    }
}
