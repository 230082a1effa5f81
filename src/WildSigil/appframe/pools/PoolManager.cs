/*
 * Turns a template path into an integer id and leaves the pooling to a PoolObjectPools made on
 * first use. Taking out and preloading go by that id, while putting back needs only the object,
 * whose pool link names its pool.
 */
namespace Game.ObjPool;

/// <summary>The process-wide pools of <see cref="IPoolObject"/> templates, keyed by the hash of the template path.</summary>
public sealed class PoolManager : SceneSingleton<PoolManager>
{
    private PoolObjectPools? m_PoolsDic;

    /// <summary>
    /// The holder is passed as a function, so Transform is read when a pool is created.
    /// </summary>
    private PoolObjectPools Pools => m_PoolsDic ??= new PoolObjectPools(
        () => Transform,
        "PoolManager : CreateNewPool() : prefab is null! prefabPath = {0}",
        "PoolManager : CreateNewPool() : IPoolObject script is null! prefabPath = {0}");

    public static int GeneratePoolId(string? path) =>
        string.IsNullOrEmpty(path) ? throw new ArgumentException("PoolManager : GeneratePoolId() : prefabPath == null!", nameof(path)) : StableHash.Of(path);

    public SceneObject? TakeOut(string path) => Pools.TakeOut(GeneratePoolId(path), ResourceManager.Instance.Load<SceneObject>(path), path);

    public bool PutBack(SceneObject? obj) => Pools.PutBack(obj);

    public void PreInitPool(string path) => Pools.PreInit(GeneratePoolId(path), ResourceManager.Instance.Load<SceneObject>(path), path);

    public void Clear() => Pools.Clear();

    protected override void OnInit()
    {
    }
}
