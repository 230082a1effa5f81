/*
 * Gives callers one shared instance through the singleton base and passes each add, remove and
 * trigger to the controller it owns. It adds no checks of its own, so signature errors and
 * listener failures behave as EventController defines. Listeners registered directly on the
 * controller and those registered here share one table.
 */
using Dispatcher;
using Game;

/// <summary>The shared access point of the event bus; every operation forwards to <see cref="ec"/>.</summary>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    /// <summary>
    /// The controller holds its listeners strongly, so a registered object stays reachable from
    /// here until it is removed.
    /// </summary>
    public readonly EventController ec = new();

    public void AddEvent(string key, Action listener) => ec.AddEvent(key, listener);

    public void AddEvent<T>(string key, Action<T> listener) => ec.AddEvent(key, listener);

    public void AddEvent<T, U>(string key, Action<T, U> listener) => ec.AddEvent(key, listener);

    public void AddEvent<T, U, V>(string key, Action<T, U, V> listener) => ec.AddEvent(key, listener);

    public void RemoveEvent(string key, Action listener) => ec.RemoveEvent(key, listener);

    public void RemoveEvent<T>(string key, Action<T> listener) => ec.RemoveEvent(key, listener);

    public void RemoveEvent<T, U>(string key, Action<T, U> listener) => ec.RemoveEvent(key, listener);

    public void RemoveEvent<T, U, V>(string key, Action<T, U, V> listener) => ec.RemoveEvent(key, listener);

    public void TriggerEvent(string key) => ec.TriggerEvent(key);

    public void TriggerEvent<T>(string key, T arg1) => ec.TriggerEvent(key, arg1);

    public void TriggerEvent<T, U>(string key, T arg1, U arg2) => ec.TriggerEvent(key, arg1, arg2);

    public void TriggerEvent<T, U, V>(string key, T arg1, U arg2, V arg3) => ec.TriggerEvent(key, arg1, arg2, arg3);
}
