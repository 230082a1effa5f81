using Game.ObjPool.Core;

namespace Game.ObjPool;

/// <summary>
/// Pools of scene objects keyed by their template's object name, under "[ObjPools]" with one holder "pool_" + name
/// per pool. A copy goes back to the pool of its own name less a trailing "(Clone)".
/// </summary>
public sealed class ObjPoolManager : SceneSingleton<ObjPoolManager>
{
    private const string CloneSuffix = "(Clone)";

    private static SceneObject? m_PoolsHolder;

    private readonly Dictionary<string, ObjectPool> m_PoolDic = new(StringComparer.Ordinal);

    public SceneObject? TakeOut(string path) => TakeOut(LoadPrefab(path));

    public SceneObject? TakeOut(SceneObject? template)
    {
        if (template == null)
        {
            return null;
        }

        var pool = GetPool(template.Name) ?? CreateNewPool(template);
        return pool.Pop();
    }

    public bool PutBack(SceneObject? obj) => PutBack(obj, null);

    /// <summary>False for a missing object, a name without a pool, or an object that pool has not handed out.</summary>
    public bool PutBack(SceneObject? obj, string? objName)
    {
        if (obj == null)
        {
            return false;
        }

        var name = objName ?? obj.Name;
        if (name.EndsWith(CloneSuffix, StringComparison.Ordinal))
        {
            name = name[..^CloneSuffix.Length];
        }

        return GetPool(name) is { } pool && pool.Push(obj);
    }

    public ObjectPool? GetPool(string objectName) =>
        !string.IsNullOrEmpty(objectName) && m_PoolDic.TryGetValue(objectName, out var pool) ? pool : null;

    public SceneObject? LoadPrefab(string path) => TemplateRegistry.Load(path);

    protected override void OnInit()
    {
        if (m_PoolsHolder == null)
        {
            m_PoolsHolder = SceneObject.Find("[ObjPools]", includeInactive: true) ?? new SceneObject("[ObjPools]");
            m_PoolsHolder.DontDestroyOnLoad = true;
        }

        SceneObject.HideInHierarchy = true;
    }

    private ObjectPool CreateNewPool(SceneObject template)
    {
        var holder = new SceneObject("pool_" + template.Name, m_PoolsHolder!.Transform);
        var pool = new ObjectPool(template, holder.Transform);
        m_PoolDic.Add(template.Name, pool);
        return pool;
    }
}
