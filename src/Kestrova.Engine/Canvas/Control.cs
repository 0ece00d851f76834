namespace Kestrova.Engine.Canvas;

/// <summary>An element that answers the pointer anywhere in its rectangle.</summary>
public abstract class Control : SceneComponent
{
    /// <summary>When false, the control is greyed out. It still swallows presses.</summary>
    [Editable] public bool Interactable { get; set; } = true;

    /// <summary>Whether the control is live and interactable, and so is every group above it.</summary>
    public bool IsUsable
    {
        get
        {
            var usable = IsLive && Interactable;
            for (var above = SceneObject; usable && above is not null; above = above.Parent)
            {
                usable = !above.IsDoomed && above.Find<CanvasGroup>() is not { Enabled: true, Interactable: false };
            }

            return usable;
        }
    }

    private protected CanvasRect Rect => Require<CanvasRect>();

    internal abstract void Press(Vector2 screenPoint);

    internal abstract void Drag(Vector2 screenPoint);

    /// <param name="onControl">Whether the finger was lifted over this control, rather than away or taken off.</param>
    internal virtual void Release(bool onControl)
    {
    }
}
