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

    static ObjPoolManager() => StaticState.Join(ResetStatics);

    private readonly Dictionary<string, ObjectPool?> m_PoolDic = new(StringComparer.Ordinal);

    /// <summary>Makes the template's pool with that many idle copies; nothing when the template is missing or its pool exists.</summary>
    public void PreInitPool(string path, int initCount) => PreInitPool(LoadPrefab(path), initCount);

    public void PreInitPool(SceneObject? template, int initCount)
    {
        if (template == null || GetPool(template.Name) is not null)
        {
            return;
        }

        CreateNewPool(template, true, false, initCount);
    }

    public SceneObject? TakeOut(string path) => TakeOut(LoadPrefab(path));

    /// <summary>An active copy from the template's pool (made when absent), the oldest idle one first; none without a template.</summary>
    public SceneObject? TakeOut(SceneObject? template)
    {
        if (template == null)
        {
            return null;
        }

        var pool = GetPool(template.Name) ?? CreateNewPool(template, false, false, 1);
        return pool?.Pop();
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

    /// <summary>The pool of that template name; an entry that holds no pool is dropped.</summary>
    public ObjectPool? GetPool(string objectName)
    {
        if (string.IsNullOrEmpty(objectName) || !m_PoolDic.TryGetValue(objectName, out var pool))
        {
            return null;
        }

        if (pool is null)
        {
            m_PoolDic.Remove(objectName);
        }

        return pool;
    }

    /// <summary>The template at the path, read from the package itself rather than the resource cache.</summary>
    public SceneObject? LoadPrefab(string path) => TemplateRegistry.Load(path);

    /// <summary>Destroys every pooled copy (holders kept) and forgets the pools.</summary>
    public void Clear()
    {
        foreach (var pool in m_PoolDic.Values)
        {
            pool?.Clear(false);
        }

        m_PoolDic.Clear();
    }

    protected override void OnInit()
    {
        if (m_PoolsHolder == null)
        {
            m_PoolsHolder = SceneObject.Find("[ObjPools]", includeInactive: true).OrNull() ?? new SceneObject("[ObjPools]");
            m_PoolsHolder.DontDestroyOnLoad = true;
        }

        SceneObject.HideInHierarchy = true;
    }

    private ObjectPool? CreateNewPool(SceneObject? template, bool preInit, bool keepActive, int preInitCount)
    {
        if (template == null)
        {
            TemraDebug.Log("ObjPoolManager : CreateNewPool() : prefab is null!");
            return null;
        }

        if (m_PoolsHolder == null)
        {
            OnInit();
        }

        var holder = new SceneObject("pool_" + template.Name, m_PoolsHolder!.Transform);
        var pool = new ObjectPool(template, holder.Transform, keepActive);
        if (preInit)
        {
            pool.Alloc(preInitCount);
        }

        m_PoolDic.Add(template.Name, pool);
        return pool;
    }

    private static void ResetStatics()
    {
        m_PoolsHolder = null;
    }
}
