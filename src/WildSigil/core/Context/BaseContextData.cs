/*
 * Keeps two separate string-keyed tables, one for values and one for actions, so the same key may
 * stand in both. Each table is created by its first accepted write and every reader tests for null
 * first, so a bag with only a name and payload allocates neither. The constructor that takes
 * values and Add both write through the indexer, which holds the empty-key rule for values.
 * Enumeration yields the values only, not name, data or the actions.
 */
using System.Collections;

namespace Game;

/// <summary>
/// A named bag of values and actions handed to a component with an optional main payload. Anything absent
/// reads as none, and writes under an empty key are ignored.
/// </summary>
public class BaseContextData : IEnumerable<KeyValuePair<string, object?>>
{
    private Dictionary<string, object?>? m_DicDatas;
    private Dictionary<string, Action>? m_DicActions;

    public BaseContextData()
    {
    }

    public BaseContextData(string? name)
    {
        this.name = name;
    }

    public BaseContextData(string? name, object? data)
    {
        this.name = name;
        this.data = data;
    }

    public BaseContextData(string? name, object? data, IDictionary<string, object?>? values)
    {
        this.name = name;
        this.data = data;
        if (values is null)
        {
            return;
        }

        foreach (var (key, value) in values)
        {
            // Copied entry by entry, so keys later added to the caller's dictionary do not show up
            // here, though the value objects are shared.
            this[key] = value;
        }
    }

    public string? name { get; set; }

    public object? data { get; set; }

    public object? this[string? key]
    {
        // A key stored with null reads like an absent one; ContainsKey tells them apart.
        get => m_DicDatas is not null && !string.IsNullOrEmpty(key) && m_DicDatas.TryGetValue(key, out var value) ? value : null;
        set
        {
            if (string.IsNullOrEmpty(key))
            {
                return;
            }

            m_DicDatas ??= [];
            // Storing null keeps the key, so only Remove takes it out of the enumeration.
            m_DicDatas[key] = value;
        }
    }

    /// <summary>
    /// Overwrites a duplicate key where Dictionary.Add would throw.
    /// </summary>
    public void Add(string? key, object? value) => this[key] = value;

    public void Remove(string? key)
    {
        if (m_DicDatas is not null && !string.IsNullOrEmpty(key))
        {
            m_DicDatas.Remove(key);
        }
    }

    public bool ContainsKey(string? key) => m_DicDatas is not null && !string.IsNullOrEmpty(key) && m_DicDatas.ContainsKey(key);

    public void AddAction(string? key, Action? action)
    {
        if (string.IsNullOrEmpty(key) || action is null)
        {
            return;
        }

        m_DicActions ??= [];
        // Replaces an earlier action under the key; the two are not combined.
        m_DicActions[key] = action;
    }

    public void RemoveAction(string? key)
    {
        if (m_DicActions is not null && !string.IsNullOrEmpty(key))
        {
            m_DicActions.Remove(key);
        }
    }

    public bool ContainsActionKey(string? key) => m_DicActions is not null && !string.IsNullOrEmpty(key) && m_DicActions.ContainsKey(key);

    public Action? GetAction(string? key) =>
        m_DicActions is not null && !string.IsNullOrEmpty(key) && m_DicActions.TryGetValue(key, out var action) ? action : null;

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() =>
        (m_DicDatas ?? Enumerable.Empty<KeyValuePair<string, object?>>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
