namespace Kestrova.Engine.Scenes;

/// <summary>
/// An event that code listens to and that content can bind to a public method or property. Listeners are called in
/// the order in which they were added, as they stood when the call began; those of a destroyed object are dropped.
/// </summary>
public abstract class BindableEventBase
{
    private Delegate[] _listeners = [];
    private EventBinding[] _bindings = [];

    public int ListenerCount => _listeners.Length;

    internal IReadOnlyList<EventBinding> Bindings => _bindings;

    private protected Delegate[] Listeners => _listeners;

    internal void Bind(EventBinding binding)
    {
        _bindings = [.. _bindings, binding];
        AddListener(Wrap(binding));
    }

    private protected abstract Delegate Wrap(EventBinding binding);

    private protected void AddListener(Delegate listener)
    {
        if (Array.Exists(_listeners, IsOrphaned))
        {
            _listeners = Array.FindAll(_listeners, other => !IsOrphaned(other));
        }

        _listeners = [.. _listeners, listener];
    }

    private protected void RemoveListener(Delegate listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
        }
    }

    private protected bool ShouldCall(Delegate listener)
    {
        if (!IsOrphaned(listener))
        {
            return true;
        }

        RemoveListener(listener);
        return false;
    }

    private static bool IsOrphaned(Delegate listener) => listener.Target is EngineObject { IsDestroyed: true };
}
