/*
 * Keeps one list of handlers for each event type and another for global handlers, and Invoke runs
 * through the typed list before the global one. An exception from a handler reaches the caller and
 * skips the handlers that remain.
 */
namespace Kestrova.Core;

/// <summary>Calls handlers in the order of their registration. They must not change it while they are called.</summary>
public sealed class EventsRegistry : IEventsRegistry
{
    private readonly Dictionary<Type, List<Delegate>> _listeners = [];
    private readonly List<Action<object?>> _globalListeners = [];

    public void Register<T>(Action<T> handler)
    {
        if (!_listeners.TryGetValue(typeof(T), out var handlers))
        {
            _listeners[typeof(T)] = handlers = [];
        }

        handlers.Add(handler);
    }

    /// <summary>
    /// Removes one registration, so a handler that was added twice is still called once; an unknown
    /// type or handler is ignored.
    /// </summary>
    public void Unregister<T>(Action<T> handler) => _listeners.GetValueOrDefault(typeof(T))?.Remove(handler);

    public void RegisterGlobal(Action<object?> handler) => _globalListeners.Add(handler);

    public void UnregisterGlobal(Action<object?> handler) => _globalListeners.Remove(handler);

    public IReadOnlyList<Delegate> GetListeners(Type type) => _listeners.GetValueOrDefault(type) ?? [];

    public void Invoke<T>(T eventArgs)
    {
        // The static type T selects the list: a string passed to Invoke<object> reaches the
        // handlers of object, not those of string.
        foreach (var handler in GetListeners(typeof(T)))
        {
            ((Action<T>)handler)(eventArgs);
        }

        foreach (var handler in _globalListeners)
        {
            handler(eventArgs);
        }
    }
}
