namespace Kestrova.Core;

/// <summary>Something that the UI manager keeps on its stack of windows.</summary>
public interface IUIWindow
{
    SceneObject SceneObject { get; }

    /// <summary>A window that cannot be closed is not opened either.</summary>
    bool CanClose { get; }

    bool IsVisible { get; set; }

    BindableEvent<IUIWindow> OnVisibilityChanged { get; }
}
