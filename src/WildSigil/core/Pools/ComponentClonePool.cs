/// <summary>
/// Shared body of the component pools: idle clones of an inactive prototype live under a container.
/// An object is either idle (inactive, stacked, under the container) or handed out (active).
/// </summary>
public abstract class ComponentClonePool<T>
    where T : Component
{
    protected readonly Stack<T> pool = new();
    protected readonly RectTransform parent;
    protected readonly T? prototype;

    protected ComponentClonePool(RectTransform parent, T template, int num)
    {
        ArgumentNullException.ThrowIfNull(template);
        this.parent = parent;
        // The pool clones a private copy, so renaming and deactivating it leave the caller's
        // template untouched. CloneOf skips Init, which only pooled clones receive.
        prototype = CloneOf(template);
        prototype.Name += "prototype";
        Produce(num);
        prototype.SceneObject.SetActive(false);
    }

    public T GetObj()
    {
        // The last object returned is reused first; an empty stack grows by one clone, with no
        // upper limit.
        var obj = pool.Count > 0 ? pool.Pop() : CloneNew();
        obj.SceneObject.SetActive(true);
        Expand_Get(obj);
        OnHandedOut(obj);
        return obj;
    }

    public void RecycleObj(T obj)
    {
        // Stacking an object twice would hand it to two callers, and stacking the prototype would
        // let a caller alter the source of later clones.
        if (obj == prototype || pool.Contains(obj))
        {
            return;
        }

        // CleanPool finds objects by walking the container's children, so one that a caller moved
        // elsewhere must come back under it.
        if (obj.Transform.Parent != parent)
        {
            obj.Transform.SetParent(parent);
        }

        obj.SceneObject.SetActive(false);
        Expand_RecycleObj(obj);
        OnTakenBack(obj);
        pool.Push(obj);
    }

    public void Produce(int num)
    {
        for (var i = 0; i < num; i++)
        {
            var obj = CloneNew();
            pool.Push(obj);
            obj.SceneObject.SetActive(false);
        }
    }

    /// <summary>Destroys every child of the container but the first (the prototype when the container started empty).</summary>
    public void CleanPool()
    {
        if (parent.ChildCount < 2)
        {
            return;
        }

        // Emptied before the destruction so that GetObj cannot return a destroyed clone; it clones
        // the prototype afresh instead.
        pool.Clear();
        OnCleaned();
        // Walks backwards so a removal cannot shift an index still to be visited: with 4 children
        // it destroys 3, 2 and 1. Handed-out objects still under the container go too.
        for (var i = parent.ChildCount - 1; i >= 1; i--)
        {
            SceneObject.Destroy(parent.GetChild(i).SceneObject);
        }
    }

    public T? GetPrototype()
    {
        if (prototype == null)
        {
            TemraDebug.LogWarning("无法获得原型，对象池初始化否？");
            return null;
        }

        return prototype;
    }

    protected virtual void Expand_Get(T obj)
    {
    }

    protected virtual void Expand_RecycleObj(T obj)
    {
    }

    private protected virtual void OnHandedOut(T obj)
    {
    }

    private protected virtual void OnTakenBack(T obj)
    {
    }

    private protected virtual void OnCleaned()
    {
    }

    private T CloneNew()
    {
        var obj = CloneOf(prototype!);
        // Runs once per clone, not per hand-out; state that must be reset on reuse belongs in
        // Expand_Get or Expand_RecycleObj.
        if (obj is IObjInit init)
        {
            init.Init();
        }

        return obj;
    }

    private T CloneOf(T source)
    {
        var copy = SceneObject.Instantiate(source.SceneObject, parent);
        return copy.GetComponent<T>().OrNull() ?? throw new InvalidOperationException($"The clone of '{source.Name}' carries no {typeof(T).Name}.");
    }
}
