/*
 * Forwards each call to a registry of its own, so handlers registered on one component do not hear
 * events invoked on another. It does not clear them when its object is disabled or destroyed.
 */
namespace Kestrova.Core;

/// <summary>An events registry that lives on a scene object.</summary>
public sealed class EventsRegistryComponent : SceneComponent, IEventsRegistry
{
    private readonly EventsRegistry _registry = new();

    public void Register<T>(Action<T> handler) => _registry.Register(handler);

    public void Unregister<T>(Action<T> handler) => _registry.Unregister(handler);

    public void RegisterGlobal(Action<object?> handler) => _registry.RegisterGlobal(handler);

    public void UnregisterGlobal(Action<object?> handler) => _registry.UnregisterGlobal(handler);

    public void Invoke<T>(T eventArgs) => _registry.Invoke(eventArgs);
}
