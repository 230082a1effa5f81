/*
 * Moves each copy between an idle and a using list, so it is in one of them from Alloc until
 * Clear. Pop takes from the front of the idle list and calls Alloc when that is empty; Push
 * accepts only what Pop handed out and appends it at the back. The lists hold the component, and
 * its AttachedGameObject is what gets switched on, off or destroyed.
 */
namespace Game.ObjPool.Core;

/// <summary>
/// Idle and taken-out copies of a template whose component T implements <see cref="IPoolObject"/>; a copy spawns when
/// taken out and unspawns when put back. <see cref="m_MaxCount"/> 0 means no bound.
/// </summary>
public sealed class ObjectPool<T>(SceneObject prefab, RectTransform idleParent, int increaseCount, int maxCount)
    where T : class, IPoolObject
{
    public readonly SceneObject m_Prefab = prefab;
    public readonly int m_IncreaseCount = Math.Max(increaseCount, 0);
    public readonly int m_MaxCount = Math.Max(maxCount, 0);
    public readonly RectTransform m_IdleParent = idleParent;
    public readonly List<T> m_IdleList = [];
    public readonly List<T> m_UsingList = [];

    public int Count => m_IdleList.Count + m_UsingList.Count;

    public void Alloc(int allocCount)
    {
        if (m_MaxCount >= 1)
        {
            // With a bound of 5 and 4 copies made, a request for 3 is cut to 1; at the bound it
            // becomes 0 and the loop does not run.
            allocCount = Math.Min(allocCount, m_MaxCount - Count);
        }

        for (var i = 0; i < allocCount; i++)
        {
            var copy = SceneObject.Instantiate(m_Prefab, m_IdleParent);
            copy.SetActive(false);
            if (copy.GetComponent<T>() is not { } item)
            {
                TemraDebug.LogErrorFormat("ObjectPool<{0}> : Alloc() : T is null! T = {0}", typeof(T).Name);
                SceneObject.Destroy(copy);
                // A copy without the component joins neither list, so it does not count towards
                // the bound.
                continue;
            }

            m_IdleList.Add(item);
        }
    }

    public T? Pop()
    {
        if (m_IdleList.Count == 0 && m_IncreaseCount >= 1)
        {
            Alloc(m_IncreaseCount);
        }

        if (m_IdleList.Count == 0)
        {
            return null;
        }

        var item = m_IdleList[0];
        m_IdleList.RemoveAt(0);
        m_UsingList.Add(item);
        // The hook runs before this call activates the object, so state set there is in place once
        // it becomes active.
        item.OnSpawn();
        item.AttachedGameObject.SetActive(true);
        return item;
    }

    public bool Push(T? item)
    {
        // Refuses a second put-back, which would otherwise list the item as idle twice and hand it
        // to two takers.
        if (item is null || !m_UsingList.Contains(item))
        {
            return false;
        }

        item.OnUnspawn();
        item.AttachedGameObject.SetActive(false);
        item.AttachedGameObject.Transform.SetParent(m_IdleParent, worldPositionStays: false);
        m_UsingList.Remove(item);
        m_IdleList.Add(item);
        return true;
    }

    public void Clear()
    {
        foreach (var item in m_IdleList.Concat(m_UsingList))
        {
            // Copies destroyed elsewhere are still listed and are skipped here.
            if (item.AttachedGameObject != null)
            {
                SceneObject.DestroyImmediate(item.AttachedGameObject);
            }
        }

        m_IdleList.Clear();
        m_UsingList.Clear();
    }
}
