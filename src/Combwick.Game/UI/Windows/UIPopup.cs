/*
 * Plays a popup's change of visibility, which the base's IsVisible setter starts only when the
 * value differs. With a CanvasGroup the object is activated and animated, and Finish runs at the
 * end; without one Finish runs at once. Only hiding has a last step, which destroys or deactivates
 * the object.
 */
namespace Combwick;

/// <summary>Makes an element a popup, which is deactivated or destroyed once it has been hidden.</summary>
public class UIPopup : PoppingPanel, IUIPopup
{
    [Editable] public bool DestroyOnHide { get; set; }

    [Editable] public BindableEvent<IUIPopup> OnVisibilityChanged { get; } = new();

    protected override void ChangeVisibility(bool visible)
    {
        if (Find<CanvasGroup>() is { } group)
        {
            SceneObject.SetActive(true);
            Animate(group, Transform, visible).OnComplete(() => Finish(visible));
        }
        else
        {
            Finish(visible);
        }
    }

    private void Finish(bool visible)
    {
        if (visible)
        {
            return;
        }

        if (DestroyOnHide)
        {
            SceneObject.Destroy();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}
