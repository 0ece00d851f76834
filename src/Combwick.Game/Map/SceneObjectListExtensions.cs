/*
 * Passes one flag to each object in array order; an empty array does nothing.
 */
namespace Combwick;

/// <summary>Switches several objects at once.</summary>
public static class SceneObjectListExtensions
{
    public static void SetActive(this SceneObject[] sceneObjects, bool active)
    {
        foreach (var sceneObject in sceneObjects)
        {
            sceneObject.SetActive(active);
        }
    }
}
