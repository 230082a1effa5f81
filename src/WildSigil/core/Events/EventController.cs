/*
 * Maps each event key to one multicast delegate. The AddEvent and RemoveEvent overloads only fix
 * the delegate type and pass on to Add and Remove, which compare it with the listeners already
 * there. The TriggerEvent overloads take the key's listeners from Snapshot and call them one by
 * one in registration order. A signature mismatch throws when adding or removing, but is only
 * logged when triggering.
 */
namespace Dispatcher;

/// <summary>
/// The table of named events: per key one listener list of a single signature (0 to 3 typed arguments).
/// A trigger calls the listeners synchronously over a snapshot, so changes during a dispatch count from the next one.
/// </summary>
public sealed class EventController
{
    /// <summary>
    /// A null value marks a key whose listeners were all removed, so lookups test for both a
    /// missing key and null. Keys are case-sensitive.
    /// </summary>
    internal readonly Dictionary<string, Delegate?> eventDic = new(StringComparer.Ordinal);

    public void AddEvent(string key, Action listener) => Add(key, listener);

    public void AddEvent<T>(string key, Action<T> listener) => Add(key, listener);

    public void AddEvent<T, U>(string key, Action<T, U> listener) => Add(key, listener);

    public void AddEvent<T, U, V>(string key, Action<T, U, V> listener) => Add(key, listener);

    public void RemoveEvent(string key, Action listener) => Remove(key, listener);

    public void RemoveEvent<T>(string key, Action<T> listener) => Remove(key, listener);

    public void RemoveEvent<T, U>(string key, Action<T, U> listener) => Remove(key, listener);

    public void RemoveEvent<T, U, V>(string key, Action<T, U, V> listener) => Remove(key, listener);

    public void TriggerEvent(string key)
    {
        // A key without listeners gives an empty array, so the trigger does nothing and logs
        // nothing. A listener removed by an earlier one in this same dispatch is still called.
        foreach (var listener in Snapshot(key))
        {
            if (listener.GetType() != typeof(Action))
            {
                ReportWrongSignature(key);
                return;
            }

            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                ReportFailure(e);
            }
        }
    }

    public void TriggerEvent<T>(string key, T arg1)
    {
        foreach (var listener in Snapshot(key))
        {
            // Types must be equal, not just convertible, and T comes from the argument's static
            // type: TriggerEvent("k", 5) looks for Action<int>, so an Action<long> or
            // Action<object> listener is reported instead of called.
            if (listener.GetType() != typeof(Action<T>))
            {
                ReportWrongSignature(key);
                return;
            }

            // The try sits inside the loop so that one failing listener does not keep the later
            // ones from running.
            try
            {
                ((Action<T>)listener)(arg1);
            }
            catch (Exception e)
            {
                ReportFailure(e);
            }
        }
    }

    public void TriggerEvent<T, U>(string key, T arg1, U arg2)
    {
        foreach (var listener in Snapshot(key))
        {
            // The order of the type arguments counts too: Action<int, string> does not match a
            // trigger with (string, int).
            if (listener.GetType() != typeof(Action<T, U>))
            {
                ReportWrongSignature(key);
                return;
            }

            try
            {
                ((Action<T, U>)listener)(arg1, arg2);
            }
            catch (Exception e)
            {
                ReportFailure(e);
            }
        }
    }

    public void TriggerEvent<T, U, V>(string key, T arg1, U arg2, V arg3)
    {
        foreach (var listener in Snapshot(key))
        {
            if (listener.GetType() != typeof(Action<T, U, V>))
            {
                ReportWrongSignature(key);
                return;
            }

            try
            {
                ((Action<T, U, V>)listener)(arg1, arg2, arg3);
            }
            catch (Exception e)
            {
                ReportFailure(e);
            }
        }
    }

    /// <summary>Only the first listener can meet this, since one key holds one signature: the dispatch ends.</summary>
    private static void ReportWrongSignature(string key) => TemraDebug.LogError(key + "---该事件不存在!");

    /// <summary>A failing listener is logged; the dispatch goes on and the error never reaches the sender.</summary>
    private static void ReportFailure(Exception e) => TemraDebug.LogError(e);

    private static void CheckSignature(string key, Delegate existing, Delegate listener)
    {
        // Runs before the delegates are combined or removed, so a mismatch leaves the table
        // unchanged and the error names the key and both types.
        if (existing.GetType() != listener.GetType())
        {
            throw new ArgumentException(
                $"Event '{key}' has listeners of type {existing.GetType()}; a listener of type {listener.GetType()} does not fit.",
                nameof(listener));
        }
    }

    private Delegate[] Snapshot(string key) =>
        eventDic.TryGetValue(key, out var listeners) && listeners is not null ? listeners.GetInvocationList() : [];

    private void Add(string key, Delegate listener)
    {
        // A null must not get into the table, where it would read as an emptied key.
        ArgumentNullException.ThrowIfNull(listener);
        if (eventDic.TryGetValue(key, out var existing) && existing is not null)
        {
            CheckSignature(key, existing, listener);
            // Appends to the end and keeps duplicates: a listener added twice runs twice per
            // trigger. Combine returns a new delegate, so it has to be stored back.
            eventDic[key] = Delegate.Combine(existing, listener);
            return;
        }

        // The first listener sets the key's signature. An emptied key also comes here, so it may
        // take a different signature than before.
        eventDic[key] = listener;
    }

    /// <summary>Removes the most recent equal registration (same target and function); the key stays when it empties.</summary>
    private void Remove(string key, Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!eventDic.TryGetValue(key, out var existing) || existing is null)
        {
            return;
        }

        CheckSignature(key, existing, listener);
        // With A, B, A registered, removing A leaves A, B. A listener that is not registered
        // changes nothing, and removing the last one stores null.
        eventDic[key] = Delegate.Remove(existing, listener);
    }
}
