namespace Game.ObjPool.Core;

/// <summary>The common base of the plain-object pools.</summary>
public abstract class IClassPool
{
}

/// <summary>Reusable plain objects: a take-out makes <see cref="m_IncreaseCount"/> new ones when none is idle, up to <see cref="m_MaxCount"/> (0: no bound).</summary>
public sealed class ClassPool<T>(int increaseCount = 1, int maxCount = 0) : IClassPool
    where T : class, new()
{
    public readonly int m_IncreaseCount = Math.Max(increaseCount, 0);
    public readonly int m_MaxCount = Math.Max(maxCount, 0);
    public readonly List<T> m_IdleList = [];
    public readonly List<T> m_UsingList = [];

    public int Count => m_IdleList.Count + m_UsingList.Count;

    public T? Pop()
    {
        if (m_IdleList.Count == 0)
        {
            var room = m_MaxCount >= 1 ? Math.Min(m_IncreaseCount, m_MaxCount - Count) : m_IncreaseCount;
            for (var i = 0; i < room; i++)
            {
                m_IdleList.Add(new T());
            }
        }

        if (m_IdleList.Count == 0)
        {
            return null;
        }

        var item = m_IdleList[0];
        m_IdleList.RemoveAt(0);
        m_UsingList.Add(item);
        return item;
    }

    public bool Push(T? item)
    {
        if (item is null || !m_UsingList.Remove(item))
        {
            return false;
        }

        m_IdleList.Add(item);
        return true;
    }
}
