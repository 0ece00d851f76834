namespace Kestrova.Core;

/// <summary>Destroys objects in their own way, which for a pooled one is going back to its pool.</summary>
public static class PoolExtensions
{
    // Not an extension method: the object's own Destroy would silently win over it.
    public static void Destroy(SceneObject sceneObject)
    {
        if (sceneObject.Find<IDestroyable>() is { } destroyable)
        {
            destroyable.Destroy();
        }
        else
        {
            sceneObject.Destroy();
        }
    }

    public static void DestroyObject(this SceneComponent component) => Destroy(component.SceneObject);
}
