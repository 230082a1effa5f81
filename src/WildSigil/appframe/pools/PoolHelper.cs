namespace Game.ObjPool;

/// <summary>Short forms of the scene-object pool manager's operations.</summary>
public static class PoolHelper
{
    public static void PreLoad(SceneObject? template, int count) => ObjPoolManager.Instance.PreInitPool(template, count);

    public static void PreLoad(string path, int count) => ObjPoolManager.Instance.PreInitPool(path, count);

    public static SceneObject? Pop(SceneObject? template) => ObjPoolManager.Instance.TakeOut(template);

    public static SceneObject? Pop(string path) => ObjPoolManager.Instance.TakeOut(path);

    /// <summary>False while the pool manager has not been created.</summary>
    public static bool Push(SceneObject? obj) => ObjPoolManager.InstanceNotAutoCreate is { } pools && pools.PutBack(obj, null);
}
