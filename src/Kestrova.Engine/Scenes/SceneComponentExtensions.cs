namespace Kestrova.Engine.Scenes;

/// <summary>Lets a component stand for the template that it is on.</summary>
public static class SceneComponentExtensions
{
    /// <summary>Copies the component's whole object and returns the copy's component of the same type.</summary>
    public static T Instantiate<T>(this T template, Transform? parent = null)
        where T : SceneComponent => template.SceneObject.Instantiate(parent).Require<T>();
}
