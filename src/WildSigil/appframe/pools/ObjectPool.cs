namespace Game.ObjPool.Core;

/// <summary>
/// Idle and taken-out copies of one template. Idle copies are inactive under the pool's holder; a take-out finding none
/// idle makes <see cref="m_IncreaseCount"/> more, up to <see cref="m_MaxCount"/> (0: no bound).
/// </summary>
public sealed class ObjectPool(SceneObject prefab, RectTransform idleParent)
{
    public readonly SceneObject m_Prefab = prefab;
    public readonly bool m_KeepPrefabActive;
    public readonly int m_IncreaseCount = 1;
    public readonly int m_MaxCount;
    public readonly RectTransform m_IdleParent = idleParent;
    public readonly List<SceneObject> m_IdleList = [];
    public readonly List<SceneObject> m_UsingList = [];

    public int Count => m_IdleList.Count + m_UsingList.Count;

    public void Alloc(int allocCount)
    {
        if (m_MaxCount >= 1)
        {
            allocCount = Math.Min(allocCount, m_MaxCount - Count);
        }

        for (var i = 0; i < allocCount; i++)
        {
            var copy = SceneObject.Instantiate(m_Prefab, m_IdleParent);
            copy.SetActive(false);
            m_IdleList.Add(copy);
        }
    }

    /// <summary>The oldest idle copy, activated and still under the holder; none when the pool cannot grow.</summary>
    public SceneObject? Pop()
    {
        if (m_IdleList.Count == 0 && m_IncreaseCount >= 1)
        {
            Alloc(m_IncreaseCount);
        }

        if (m_IdleList.Count == 0)
        {
            return null;
        }

        var obj = m_IdleList[0];
        m_IdleList.RemoveAt(0);
        m_UsingList.Add(obj);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>False (and nothing changes) for an object that is not taken out of this pool.</summary>
    public bool Push(SceneObject? obj)
    {
        if (obj == null || !m_UsingList.Contains(obj))
        {
            return false;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(m_IdleParent, worldPositionStays: false);
        m_IdleList.Add(obj);
        m_UsingList.Remove(obj);
        return true;
    }
}
