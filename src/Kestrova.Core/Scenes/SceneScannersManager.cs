/*
 * Keeps one scanner per scene in a registry that is fetched from the current engine on each
 * access, so this class holds no state of its own. Scanners enter through Register and leave
 * through Unregister, and each of the two then tells the event's subscribers. Every lookup ends in
 * the non-generic TryLocateByScene. The Try forms return null when nothing fits, and the others
 * throw.
 */
namespace Kestrova.Core;

/// <summary>Knows the scanner of each loaded scene. A scene has one at most: the last to register.</summary>
public static class SceneScannersManager
{
    public static event Action<object>? OnScannerCreated
    {
        add => State.Created += value;
        remove => State.Created -= value;
    }

    public static event Action<object>? OnScannerDestroying
    {
        add => State.Destroying += value;
        remove => State.Destroying -= value;
    }

    private static Registry State => GameEngine.Current.Shared<Registry>();

    public static void Register<TGameSceneScanner>(TGameSceneScanner scanner)
        where TGameSceneScanner : SceneComponent
    {
        // The scanner's object must already be in a scene, as a dictionary takes no null key. The
        // entry is stored before the event, so a handler can already look the scanner up.
        State.Scanners[scanner.SceneObject.Scene!] = scanner;
        State.Created?.Invoke(scanner);
    }

    /// <summary>Removes the entry of the scanner's scene, whichever scanner it holds.</summary>
    public static void Unregister<TGameSceneScanner>(TGameSceneScanner scanner)
        where TGameSceneScanner : SceneComponent
    {
        // Subscribers hear only of an entry that was really removed, so a second call is silent.
        // When they run, the scene no longer has a scanner.
        if (scanner.SceneObject.Scene is { } scene && State.Scanners.Remove(scene))
        {
            State.Destroying?.Invoke(scanner);
        }
    }

    public static object? TryLocateByScene(Scene? scene) =>
        scene is null ? null : State.Scanners.GetValueOrDefault(scene);

    public static object LocateByScene(Scene? scene) => LocateByScene<object>(scene);

    public static object? TryLocate(SceneComponent component) => TryLocate<object>(component);

    public static object Locate(SceneComponent component) => Locate<object>(component);

    /// <summary>
    /// A scanner of another type gives null here, so LocateByScene reports it as not registered
    /// too.
    /// </summary>
    public static TGameSceneScanner? TryLocateByScene<TGameSceneScanner>(Scene? scene)
        where TGameSceneScanner : class => TryLocateByScene(scene) as TGameSceneScanner;

    public static TGameSceneScanner LocateByScene<TGameSceneScanner>(Scene? scene)
        where TGameSceneScanner : class =>
        TryLocateByScene<TGameSceneScanner>(scene)
        ?? throw new InvalidOperationException("Could not find the game scene manager, it's not registered.");

    public static TGameSceneScanner? TryLocate<TGameSceneScanner>(SceneComponent component)
        where TGameSceneScanner : class => TryLocateByScene<TGameSceneScanner>(component.SceneObject.Scene);

    public static TGameSceneScanner Locate<TGameSceneScanner>(SceneComponent component)
        where TGameSceneScanner : class => LocateByScene<TGameSceneScanner>(component.SceneObject.Scene);

    private sealed class Registry
    {
        public Dictionary<Scene, object> Scanners { get; } = [];

        public Action<object>? Created { get; set; }

        public Action<object>? Destroying { get; set; }
    }
}
