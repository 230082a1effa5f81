using System.Numerics;

namespace Game.ObjPool.Core;

/// <summary>
/// Idle and taken-out copies of one template. Idle copies sit under the pool's holder, inactive (or, for a pool that
/// keeps them active, parked far below the screen); a take-out finding none idle makes <see cref="m_IncreaseCount"/>
/// more, up to <see cref="m_MaxCount"/> (0: no bound).
/// </summary>
public sealed class ObjectPool(SceneObject prefab, RectTransform idleParent, bool keepPrefabActive = false)
{
    private static readonly Vector3 ParkedPosition = new(0, -1000, 0);

    public readonly SceneObject m_Prefab = prefab;
    public readonly bool m_KeepPrefabActive = keepPrefabActive;
    public readonly int m_IncreaseCount = 1;
    public readonly int m_MaxCount;
    public readonly RectTransform m_IdleParent = idleParent;
    public readonly List<SceneObject> m_IdleList = [];
    public readonly List<SceneObject> m_UsingList = [];

    public int Count => m_IdleList.Count + m_UsingList.Count;

    /// <summary>Makes that many idle copies, cut to the room the bound leaves.</summary>
    public void Alloc(int allocCount)
    {
        if (m_MaxCount >= 1)
        {
            allocCount = Math.Min(allocCount, m_MaxCount - Count);
        }

        for (var i = 0; i < allocCount; i++)
        {
            if (m_Prefab == null)
            {
                return;
            }

            var copy = SceneObject.Instantiate(m_Prefab, m_IdleParent);
            Park(copy);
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
        if (!m_KeepPrefabActive)
        {
            obj.SetActive(true);
        }

        return obj;
    }

    /// <summary>False (and nothing changes) for an object that is not taken out of this pool.</summary>
    public bool Push(SceneObject? obj)
    {
        if (obj == null || !m_UsingList.Contains(obj))
        {
            return false;
        }

        Idle(obj);
        m_UsingList.Remove(obj);
        return true;
    }

    /// <summary>Puts back every taken-out copy, the last taken first, each handed to the callback before.</summary>
    public void PushAll(Action<SceneObject>? onBeforePush = null)
    {
        for (var i = m_UsingList.Count - 1; i >= 0; i--)
        {
            var obj = m_UsingList[i];
            onBeforePush?.Invoke(obj);
            Idle(obj);
            m_UsingList.RemoveAt(i);
        }
    }

    /// <summary>Destroys every copy now, idle or taken out, and with the flag the holder too.</summary>
    public void Clear(bool deleteHolderObject)
    {
        foreach (var obj in m_IdleList.Concat(m_UsingList))
        {
            if (obj != null)
            {
                SceneObject.DestroyImmediate(obj);
            }
        }

        m_IdleList.Clear();
        m_UsingList.Clear();
        if (deleteHolderObject && m_IdleParent != null)
        {
            SceneObject.DestroyImmediate(m_IdleParent.SceneObject);
        }
    }

    private void Idle(SceneObject obj)
    {
        Park(obj);
        obj.Transform.SetParent(m_IdleParent, worldPositionStays: false);
        m_IdleList.Add(obj);
    }

    private void Park(SceneObject obj)
    {
        if (m_KeepPrefabActive)
        {
            obj.Transform.Position = ParkedPosition;
        }
        else
        {
            obj.SetActive(false);
        }
    }
}
