/*
 * Registers itself with SceneScannersManager on creation and leaves it on destruction, while the
 * static methods look scanners up there by component or scene. The engine callbacks are sealed so
 * that a subclass cannot skip these steps; it overrides AwakeInternal, StartInternal and
 * OnDestroyInternal instead.
 */
namespace Kestrova.Core;

/// <summary>A scene's registry of managers and world objects, in place before other components need it.</summary>
[ExecutionOrder(-99)]
public abstract class GameSceneScannerBase<TGameSceneScanner> : SceneComponent
    where TGameSceneScanner : GameSceneScannerBase<TGameSceneScanner>
{
    public event Action<TGameSceneScanner>? OnDestroying;

    protected sealed override void OnCreate()
    {
        // Comes first, so AwakeInternal runs with the scanner already registered.
        SceneScannersManager.Register(this);
        AwakeInternal();
    }

    protected sealed override void OnFirstFrame() => StartInternal();

    protected sealed override void OnDestroy()
    {
        // Listeners are told before the subclass cleans up, and unregistering comes last, so both
        // still run while the scanner is registered.
        OnDestroying?.Invoke((TGameSceneScanner)this);
        OnDestroyInternal();
        SceneScannersManager.Unregister(this);
    }

    public static TGameSceneScanner Locate(SceneComponent component) =>
        SceneScannersManager.Locate<TGameSceneScanner>(component);

    public static TGameSceneScanner? TryLocate(SceneComponent component) =>
        SceneScannersManager.TryLocate<TGameSceneScanner>(component);

    public static TGameSceneScanner LocateByScene(Scene? scene) =>
        SceneScannersManager.LocateByScene<TGameSceneScanner>(scene);

    public static TGameSceneScanner? TryLocateByScene(Scene? scene) =>
        SceneScannersManager.TryLocateByScene<TGameSceneScanner>(scene);

    protected virtual void AwakeInternal()
    {
    }

    protected virtual void StartInternal()
    {
    }

    protected virtual void OnDestroyInternal()
    {
    }
}
