namespace Game;

/// <summary>Temporary lists for reuse; a popped list is always empty.</summary>
public static class ListPool<T>
{
    private static readonly CSObjectPool<List<T>> m_Pools = new(null, static list => list.Clear());

    public static List<T> Pop() => m_Pools.Pop();

    public static void Push(List<T> list) => m_Pools.Push(list);
}
