namespace Combwick;

/// <summary>The controller of a window's content. It sits beside the <see cref="UIWindow"/>.</summary>
public abstract class WindowBase : SceneComponent
{
    /// <summary>There before the controller is created, since a window is inactive until it first opens.</summary>
    public UIWindow Window => field ??= Require<UIWindow>();

    public UIManager UI => field ??= this.GetSceneScanner().UI.Manager;

    public void Close() => UI.TryCloseWindow(Window);
}
