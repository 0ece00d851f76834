namespace Kestrova.Core;

/// <summary>Makes objects for the sake of one of their components.</summary>
public static class SceneObjectFactoryExtensions
{
    public static T Create<T>(this ISceneObjectFactory factory)
        where T : class =>
        factory.Create().Find<T>()
        ?? throw new InvalidOperationException($"Could not find component '{typeof(T).Name}' on the created object.");
}
