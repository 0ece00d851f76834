namespace Kestrova.Core;

/// <summary>A factory that content can refer to.</summary>
public abstract class SceneObjectFactoryBase : SceneComponent, ISceneObjectFactory
{
    public abstract SceneObject Create();

    /// <summary>Makes an object and returns its component of the given type, or null when it has none.</summary>
    public TComponent? Create<TComponent>()
        where TComponent : class => Create().Find<TComponent>();
}
