namespace Kestrova.Core;

/// <summary>Makes scene objects of one kind.</summary>
public interface ISceneObjectFactory
{
    SceneObject Create();
}
