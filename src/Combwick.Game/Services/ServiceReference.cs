namespace Combwick;

/// <summary>Gives its own object the services in a scene that has no scanner.</summary>
public sealed class ServiceReference : SceneComponent, IServiceReference
{
    [Editable] private ServiceLocator? _serviceLocator;

    public IServiceLocator? ServiceLocator => _serviceLocator;
}
