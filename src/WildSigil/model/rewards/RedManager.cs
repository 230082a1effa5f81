using Game;

/// <summary>
/// A tree of named badge counters under the node "Root": a node's change reaches its ancestors as the difference
/// from what it last handed up, and every change raises "RedRefresh" with the node's name and new count.
/// </summary>
public sealed class RedManager : Singleton<RedManager>
{
    public const string RootName = "Root";

    public Dictionary<string, RedData> redPointPropertyTb = [];

    /// <summary>Registers a node, or updates the node of that name; a missing parent is registered with this node as its child.</summary>
    public void AddProperty(string name, RedData? val)
    {
        if (redPointPropertyTb.TryGetValue(name, out var existing))
        {
            existing.CopyFrom(val ?? new RedData());
            return;
        }

        var node = new RedData();
        node.CopyFrom(val ?? new RedData());
        if (node.parent == string.Empty)
        {
            node.parent = RootName;
        }

        redPointPropertyTb[name] = node;
        if (string.IsNullOrEmpty(node.parent))
        {
            return;
        }

        if (redPointPropertyTb.TryGetValue(node.parent, out var parent))
        {
            parent.childs.Add(name);
            return;
        }

        var created = new RedData();
        created.childs.Add(name);
        AddProperty(node.parent, created);
    }

    public void Register(RedData val, string name) => AddProperty(name, val);

    /// <summary>Registers the node when it is new, otherwise copies the data into it.</summary>
    public void SetProperty(RedData val, string name)
    {
        if (redPointPropertyTb.TryGetValue(name, out var existing))
        {
            existing.CopyFrom(val);
        }
        else
        {
            AddProperty(name, val);
        }
    }

    /// <summary>Sets the count and propagates it; a count it already has changes nothing.</summary>
    public void ChangeValue(string name, int num)
    {
        if (redPointPropertyTb.TryGetValue(name, out var node) && node.count != num)
        {
            node.count = num;
            RefreshProperty(name, 0);
        }
    }

    public void ChangeValueAdd(string name, int addVal)
    {
        if (redPointPropertyTb.TryGetValue(name, out var node))
        {
            node.count = unchecked(node.count + addVal);
            RefreshProperty(name, 0);
        }
    }

    /// <summary>Adds the difference, tells the badges, and hands the change since the last propagation up to the parent.</summary>
    public void RefreshProperty(string name, int diffCount)
    {
        if (!redPointPropertyTb.TryGetValue(name, out var node))
        {
            TemraDebug.Log("RedPoint property does not exist: " + name);
            return;
        }

        node.count = unchecked(node.count + diffCount);
        EventDispatcher.Instance.TriggerEvent(EventName.RedRefresh, name, node.count);
        if (!string.IsNullOrEmpty(node.parent))
        {
            RefreshProperty(node.parent, unchecked(node.count - node.lastCount));
        }

        node.lastCount = node.count;
    }

    /// <summary>Clears the counts below the node; a child with children of its own hands its drop up before its subtree is cleared.</summary>
    public void SetAllChildZero(string name)
    {
        if (!redPointPropertyTb.TryGetValue(name, out var node) || node.childs.Count == 0)
        {
            return;
        }

        foreach (var childName in node.childs.ToArray())
        {
            if (!redPointPropertyTb.TryGetValue(childName, out var child))
            {
                continue;
            }

            if (child.count <= 0 || child.childs.Count == 0)
            {
                child.count = 0;
                EventDispatcher.Instance.TriggerEvent(EventName.RedRefresh, childName, 0);
                child.lastCount = 0;
            }
            else
            {
                ChangeValue(childName, 0);
                child.lastCount = 0;
                SetAllChildZero(childName);
            }
        }
    }

    protected override void OnInit() => redPointPropertyTb = new Dictionary<string, RedData> { [RootName] = new RedData() };
}
