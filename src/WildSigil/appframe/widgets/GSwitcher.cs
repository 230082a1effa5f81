namespace General;

/// <summary>Shows one child of its object by position or by name.</summary>
public sealed class GSwitcher : Component
{
    private Dictionary<string, SceneObject>? switcherKeyValuePairs;

    /// <summary>Maps each direct child's name to the child (a later child of a repeated name wins).</summary>
    public void Init()
    {
        switcherKeyValuePairs = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var child in Transform.Children)
        {
            switcherKeyValuePairs[child.SceneObject.Name] = child.SceneObject;
        }
    }

    /// <summary>Only the child at that sibling position is shown.</summary>
    public void MultipleChoice(int index)
    {
        if (Map() is not { } map)
        {
            return;
        }

        foreach (var child in map.Values)
        {
            child.SetActive(child.Transform.GetSiblingIndex() == index);
        }
    }

    /// <summary>Only the named child is shown.</summary>
    public void MultipleChoice(string name)
    {
        if (Map() is not { } map)
        {
            return;
        }

        if (!map.TryGetValue(name, out var chosen))
        {
            TemraDebug.LogError("GSwitcher cant find key");
            return;
        }

        foreach (var child in map.Values)
        {
            child.SetActive(false);
        }

        chosen.SetActive(true);
    }

    /// <summary>The first child at that sibling position is shown; the others are left as they are.</summary>
    public void MultiChoice(int index)
    {
        if (Map() is not { } map)
        {
            return;
        }

        foreach (var child in map.Values)
        {
            if (child.Transform.GetSiblingIndex() == index)
            {
                child.SetActive(true);
                return;
            }
        }
    }

    public void MultiChoice(string name)
    {
        if (Map() is not { } map)
        {
            return;
        }

        if (map.TryGetValue(name, out var chosen))
        {
            chosen.SetActive(true);
        }
        else
        {
            TemraDebug.LogError("GSwitcher cant find key");
        }
    }

    protected override void Awake()
    {
        if (switcherKeyValuePairs is null)
        {
            Init();
        }
    }

    private Dictionary<string, SceneObject>? Map()
    {
        if (switcherKeyValuePairs is null)
        {
            TemraDebug.LogError("GSwitcher is null");
        }

        return switcherKeyValuePairs;
    }
}
