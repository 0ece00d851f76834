namespace Kestrova.Core;

/// <summary>Lends out scene objects and takes them back.</summary>
public interface ISceneObjectPool
{
    int Capacity { get; set; }

    void TrimExcess();

    void Reserve(int count);

    SceneObject Rent();

    void Return(SceneObject? sceneObject);
}
