namespace Kestrova.Core;

/// <summary>How a component that saves state finds the key of its record.</summary>
public static class PersistentIdExtensions
{
    /// <summary>The id of the nearest <see cref="PersistentId"/> on the component's object or above it.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public static string GetPersistentId(this SceneComponent component) => PersistentId.Find(component.SceneObject).Id;

    /// <summary>As <see cref="GetPersistentId"/>, but null where there is none.</summary>
    public static string? FindPersistentId(this SceneComponent component) =>
        PersistentId.TryFind(component.SceneObject)?.Id;
}
