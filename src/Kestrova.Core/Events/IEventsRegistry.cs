namespace Kestrova.Core;

/// <summary>Passes events to the handlers of their exact type, and then to those that hear everything.</summary>
public interface IEventsRegistry
{
    void Register<T>(Action<T> handler);

    void Unregister<T>(Action<T> handler);

    void RegisterGlobal(Action<object?> handler);

    void UnregisterGlobal(Action<object?> handler);

    void Invoke<T>(T eventArgs);
}
