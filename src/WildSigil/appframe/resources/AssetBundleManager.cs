using System.Collections;

namespace Game;

/// <summary>
/// Which bundle holds a resource path, from the asset-to-bundle table, and the loaded bundles. The desktop game ships no
/// bundles and no table: every lookup finds nothing and every asset comes from the packaged resources.
/// </summary>
public sealed class AssetBundleManager : SceneSingleton<AssetBundleManager>
{
    private readonly List<AssetConfig> m_AssetConfigList = [];
    private readonly Dictionary<string, string> m_AssetConfigDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundle> m_AssetBundlesDic = new(StringComparer.Ordinal);
    private readonly string[] m_AllBundleNames = [];

    /// <summary>
    /// The bundle listing the path: a path without extension matches a table path less its own extension (first entry
    /// wins), a path with one is looked up as written.
    /// </summary>
    public bool TryGetAssetBundleName(string? pathInResources, out string? bundleName)
    {
        bundleName = null;
        if (string.IsNullOrEmpty(pathInResources))
        {
            return false;
        }

        if (ResourceManager.WithoutExtension(pathInResources) == pathInResources)
        {
            foreach (var entry in m_AssetConfigList)
            {
                if (ResourceManager.WithoutExtension(entry.pathInResources) == pathInResources)
                {
                    bundleName = entry.bundleName;
                    return true;
                }
            }

            return false;
        }

        return m_AssetConfigDic.TryGetValue(pathInResources, out bundleName) && !string.IsNullOrEmpty(bundleName);
    }

    public AssetBundle? GetAssetBundle(string? bundleName) =>
        !string.IsNullOrEmpty(bundleName) && m_AssetBundlesDic.TryGetValue(bundleName, out var bundle) ? bundle : null;

    public string[] GetAllBundleNames() => m_AllBundleNames;

    /// <summary>Would load the manifest bundle and every bundle it names; the desktop game has no bundle files, so it reports the missing manifest.</summary>
    public IEnumerator LoadAllAssetBundles()
    {
        TemraDebug.Log("初始化 AssetBundle 的依赖");
        yield return null;
        TemraDebug.Log("AssetBundleManifest 获取失败");
    }

    protected override void OnInit()
    {
        SceneObject.DontDestroyOnLoad = true;
        SceneObject.HideInHierarchy = true;
        foreach (var entry in AssetConfigTools.LoadAssetBundleConfig() ?? [])
        {
            m_AssetConfigList.Add(entry);
            m_AssetConfigDic.TryAdd(entry.pathInResources, entry.bundleName);
        }
    }
}
