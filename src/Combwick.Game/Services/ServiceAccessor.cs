namespace Combwick;

/// <summary>Finds the service locator from a place in a scene.</summary>
public static class ServiceAccessor
{
    public static IServiceLocator Locate(Scene scene) => GetServiceLocatorOrThrow(ScannerOf(scene) ?? throw NoAccess());

    /// <summary>Asks the scene's scanner, and only in a scene without one a reference on the object itself.</summary>
    public static IServiceLocator Locate(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return GetServiceLocatorOrThrow(ScannerOf(obj.Scene) ?? obj.Find<IServiceReference>() ?? throw NoAccess());
    }

    public static IServiceLocator Locate(Transform transform) => Locate(transform.SceneObject);

    public static IServiceLocator Locate(SceneComponent component) => Locate(component.SceneObject);

    public static IServiceLocator GetServiceLocatorOrThrow(IServiceReference reference) =>
        reference.ServiceLocator ?? throw new InvalidOperationException("The service locator reference is not set.");

    private static IServiceReference? ScannerOf(Scene? scene) =>
        scene is null ? null : SceneScannersManager.TryLocateByScene(scene) as IServiceReference;

    private static InvalidOperationException NoAccess() => new("No way to access the service locator.");
}
