namespace Game.ObjPool;

/// <summary>A pooled component of the second pool family: its spawn hooks, its pool sizes and its pool link.</summary>
public interface IPoolObject
{
    int PreInitCountInPool { get; }

    int IncreaseCountInPool { get; }

    int MaxCountInPool { get; }

    SceneObject AttachedGameObject { get; }

    PoolContext? poolContext { get; set; }

    void OnSpawn();

    void OnUnspawn();
}

/// <summary>Which pool a taken-out object belongs to, and how to give it back.</summary>
public sealed class PoolContext
{
    public int poolId;

    public Func<IPoolObject, bool>? putback;
}
