namespace Game;

/// <summary>A stack of reusable plain objects; popping an empty pool makes a new one.</summary>
public sealed class CSObjectPool<T>(Action<T>? onPop, Action<T>? onPush)
    where T : class, new()
{
    private readonly Stack<T> m_ObjStack = new();
    private readonly Action<T>? m_OnPop = onPop;
    private readonly Action<T>? m_OnPush = onPush;

    internal int Count => m_ObjStack.Count;

    public T Pop()
    {
        var obj = m_ObjStack.Count > 0 ? m_ObjStack.Pop() : new T();
        m_OnPop?.Invoke(obj);
        return obj;
    }

    /// <summary>Gives an object back; only the top of the stack is checked against a repeated push.</summary>
    public void Push(T? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (m_ObjStack.Count > 0 && ReferenceEquals(m_ObjStack.Peek(), obj))
        {
            TemraDebug.LogErrorFormat("CSObjectPool error. Trying to push object that is already in the pool, obj = {0}", obj);
            return;
        }

        m_OnPush?.Invoke(obj);
        m_ObjStack.Push(obj);
    }
}
