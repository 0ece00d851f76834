/*
 * Maps scenes to their id trackers inside a registry reached through the current engine's shared
 * objects, not through a static field. PersistentId calls Obtain, which creates the tracker on
 * first use.
 */
namespace Kestrova.Core;

/// <summary>Holds each scene's id tracker for as long as the scene is loaded.</summary>
public static class PersistentIdTrackerManager
{
    private static Dictionary<Scene, PersistentIdTracker> Trackers => GameEngine.Current.Shared<Registry>().Trackers;

    public static PersistentIdTracker? TryGetTracker(Scene scene) => Trackers.GetValueOrDefault(scene);

    /// <summary>
    /// Writes back the tracker it finds, so repeated calls for one scene return the same instance.
    /// </summary>
    public static PersistentIdTracker Obtain(Scene scene) => Trackers[scene] = TryGetTracker(scene) ?? new();

    public static PersistentIdTracker Obtain(SceneObject sceneObject) => Obtain(
        sceneObject.Scene ?? throw new InvalidOperationException("Could not locate the PersistentIdTracker object."));

    private sealed class Registry
    {
        /// <summary>
        /// Trackers here is the registry's own property, which hides the outer static one.
        /// </summary>
        public Registry() => GameEngine.Current.Scenes.Unloaded += scene => Trackers.Remove(scene);

        public Dictionary<Scene, PersistentIdTracker> Trackers { get; } = [];
    }
}
