using System.Collections;

namespace Game.UI;

/// <summary>
/// The optional bag handed to a window's show and hide hooks: a label, a payload, named values and named callbacks.
/// Enumerating it yields the named values. Every show and hide of the game passes none.
/// </summary>
public sealed class UIWindowContextData : IEnumerable<KeyValuePair<string, object?>>
{
    public string name = string.Empty;
    public object? data;
    public Dictionary<string, object?>? m_DicDatas;
    public Dictionary<string, Action>? m_DicActions;

    public UIWindowContextData()
    {
    }

    public UIWindowContextData(string dataName) => name = dataName;

    public UIWindowContextData(string dataName, object? data)
        : this(dataName) => this.data = data;

    public UIWindowContextData(string dataName, object? data, IDictionary<string, object?>? values)
        : this(dataName, data)
    {
        if (values is null)
        {
            return;
        }

        foreach (var (key, value) in values)
        {
            this[key] = value;
        }
    }

    /// <summary>None for an empty or absent key; an empty key is ignored on write, an existing one overwritten.</summary>
    public object? this[string key]
    {
        get => !string.IsNullOrEmpty(key) && m_DicDatas is not null && m_DicDatas.TryGetValue(key, out var value) ? value : null;
        set
        {
            if (!string.IsNullOrEmpty(key))
            {
                (m_DicDatas ??= new Dictionary<string, object?>(StringComparer.Ordinal))[key] = value;
            }
        }
    }

    public void Add(string key, object? value) => this[key] = value;

    public bool Remove(string key) => !string.IsNullOrEmpty(key) && m_DicDatas is not null && m_DicDatas.Remove(key);

    public bool ContainsKey(string key) => !string.IsNullOrEmpty(key) && m_DicDatas is not null && m_DicDatas.ContainsKey(key);

    /// <summary>Ignored for an empty key or no action; an existing key is overwritten.</summary>
    public void AddAction(string key, Action? action)
    {
        if (!string.IsNullOrEmpty(key) && action is not null)
        {
            (m_DicActions ??= new Dictionary<string, Action>(StringComparer.Ordinal))[key] = action;
        }
    }

    public bool RemoveAction(string key) => !string.IsNullOrEmpty(key) && m_DicActions is not null && m_DicActions.Remove(key);

    public bool ContainsActionKey(string key) => !string.IsNullOrEmpty(key) && m_DicActions is not null && m_DicActions.ContainsKey(key);

    public Action? GetAction(string key) =>
        !string.IsNullOrEmpty(key) && m_DicActions is not null && m_DicActions.TryGetValue(key, out var action) ? action : null;

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() =>
        (m_DicDatas ?? Enumerable.Empty<KeyValuePair<string, object?>>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
