using Game.ObjPool.Core;

namespace Game.ObjPool;

/// <summary>
/// The pools of <see cref="IPoolObject"/> templates under one holder, keyed by a pool id; what the process-wide pool
/// manager and each window's pool set share. The two error texts take the template's name or path as {0}.
/// </summary>
internal sealed class PoolObjectPools(Func<RectTransform> holder, string noPrefabFormat, string noScriptFormat)
{
    private readonly Dictionary<int, ObjectPool<IPoolObject>> pools = [];

    /// <summary>A copy from the pool of that id, made from the template when absent; it carries its pool's id and put-back.</summary>
    public SceneObject? TakeOut(int poolId, SceneObject? template, string templateName)
    {
        var pool = pools.GetValueOrDefault(poolId) ?? CreateNewPool(poolId, template, templateName, preInit: false);
        if (pool?.Pop() is not { } item)
        {
            return null;
        }

        item.poolContext ??= new PoolContext();
        item.poolContext.poolId = poolId;
        item.poolContext.putback = PutBack;
        return item.AttachedGameObject;
    }

    public bool PutBack(SceneObject? obj) => obj.OrNull()?.GetComponent<IPoolObject>() is { } item && PutBack(item);

    public bool PutBack(IPoolObject item) =>
        item.poolContext is { } context && pools.TryGetValue(context.poolId, out var pool) && pool.Push(item);

    public void PreInit(int poolId, SceneObject? template, string templateName)
    {
        if (!pools.ContainsKey(poolId))
        {
            CreateNewPool(poolId, template, templateName, preInit: true);
        }
    }

    /// <summary>Puts back every taken-out object of every pool and detaches their pool links.</summary>
    public void PutBackAll()
    {
        foreach (var pool in pools.Values)
        {
            foreach (var item in pool.m_UsingList.ToArray())
            {
                pool.Push(item);
                item.poolContext = null;
            }
        }
    }

    public void Clear()
    {
        foreach (var pool in pools.Values)
        {
            pool.Clear();
        }

        pools.Clear();
    }

    private ObjectPool<IPoolObject>? CreateNewPool(int poolId, SceneObject? template, string templateName, bool preInit)
    {
        if (template == null)
        {
            TemraDebug.LogErrorFormat(noPrefabFormat, templateName);
            return null;
        }

        if (template.GetComponent<IPoolObject>() is not { } sample)
        {
            TemraDebug.LogErrorFormat(noScriptFormat, templateName);
            return null;
        }

        var poolHolder = new SceneObject("pool_" + template.Name, holder());
        var pool = new ObjectPool<IPoolObject>(template, poolHolder.Transform, sample.IncreaseCountInPool, sample.MaxCountInPool);
        if (preInit)
        {
            pool.Alloc(sample.PreInitCountInPool);
        }

        pools[poolId] = pool;
        return pool;
    }
}
