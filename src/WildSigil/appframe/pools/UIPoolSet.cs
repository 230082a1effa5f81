/*
 * Forwards every pool operation of one window to a private PoolObjectPools. TakeOut and
 * PreInitPool identify the pool by an id computed from the template, while PutBack passes only the
 * object. The constructor hands over Holder as a method, not a finished transform.
 */
using System.Runtime.CompilerServices;
using Game.UI;

namespace Game.ObjPool;

/// <summary>A window's own pools of <see cref="IPoolObject"/> templates under its child "[UIPoolSet]", keyed by the template object.</summary>
public sealed class UIPoolSet
{
    private readonly BaseWindow window;
    private readonly PoolObjectPools pools;
    private RectTransform? holder;

    public UIPoolSet(BaseWindow window)
    {
        this.window = window;
        pools = new PoolObjectPools(
            Holder,
            "UIPoolSet : CreateNewPool() : prefab is null!",
            "UIPoolSet : CreateNewPool() : IPoolObject script is null! prefab = {0}");
    }

    /// <summary>
    /// The hash follows object identity, not content, so two templates sharing a name still get
    /// their own ids.
    /// </summary>
    public static int GeneratePoolId(SceneObject? template) =>
        template == null ? throw new ArgumentException("UIPoolSet : GeneratePoolId() : obj == null!", nameof(template)) : RuntimeHelpers.GetHashCode(template);

    /// <summary>
    /// The id is computed first, so a null template throws ArgumentException before its Name is
    /// read.
    /// </summary>
    public SceneObject? TakeOut(SceneObject template) => pools.TakeOut(GeneratePoolId(template), template, template.Name);

    public bool PutBack(SceneObject? obj) => pools.PutBack(obj);

    public void PreInitPool(SceneObject template) => pools.PreInit(GeneratePoolId(template), template, template.Name);

    public void PutBackAll() => pools.PutBackAll();

    public void Clear() => pools.Clear();

    /// <summary>
    /// Creates the holder on first call, then reuses it until OrNull() gives null.
    /// </summary>
    private RectTransform Holder() => holder = holder.OrNull() ?? new SceneObject("[UIPoolSet]", window.Transform).Transform;
}
