namespace Combwick;

/// <summary>Short ways from a place in a scene to its scanner and to the services.</summary>
public static class BehaviorExtensions
{
    public static GenericSceneScanner GetGenericSceneScanner(this SceneComponent component) =>
        GenericSceneScanner.Locate(component);

    public static GameSceneScanner GetSceneScanner(this SceneComponent component) => GameSceneScanner.Locate(component);

    public static IServiceLocator GetServiceLocator(this SceneComponent component) => ServiceAccessor.Locate(component);

    public static IServiceLocator GetServiceLocator(this Transform transform) => ServiceAccessor.Locate(transform);

    public static IServiceLocator GetServiceLocator(this SceneObject obj) => ServiceAccessor.Locate(obj);
}
