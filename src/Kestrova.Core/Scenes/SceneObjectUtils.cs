/*
 * Resolves a loosely typed reference by trying it as a scene object, then as a component whose
 * object is taken. The plain methods return null for any other type, where the OrThrow ones throw.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrova.Core;

/// <summary>Finds the scene object behind a reference of any type.</summary>
public static class SceneObjectUtils
{
    public static SceneObject? GetSceneObject(object? source) =>
        source as SceneObject ?? (source as SceneComponent)?.SceneObject;

    /// <summary>
    /// Null in gives null out without throwing; only a non-null source that cannot be resolved is
    /// an error.
    /// </summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static SceneObject? GetSceneObjectOrThrow(object? source) => source is null
        ? null
        : GetSceneObject(source) ?? throw new InvalidOperationException(
            $"Cannot resolve SceneObject from an object of type '{source.GetType().Name}'.");

    public static Transform? GetTransform(object? source) => GetSceneObject(source)?.Transform;

    [return: NotNullIfNotNull(nameof(source))]
    public static Transform? GetTransformOrThrow(object? source) => GetSceneObjectOrThrow(source)?.Transform;
}
