namespace Combwick;

/// <summary>Something in a scene that knows the service locator.</summary>
public interface IServiceReference
{
    IServiceLocator? ServiceLocator { get; }
}
