namespace Kestrova.Core;

/// <summary>Something that shows beside the windows and can always be closed.</summary>
public interface IUIPopup
{
    SceneObject SceneObject { get; }

    bool IsVisible { get; set; }

    BindableEvent<IUIPopup> OnVisibilityChanged { get; }
}
