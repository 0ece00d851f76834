/*
 * Sends the pointer an invisible request when the base class reports the start or end of the step,
 * as the two flags choose. By default only the start hides it.
 */
namespace Kestrova.Core;

/// <summary>Hides the tutorial pointer when its step begins or ends.</summary>
public sealed class HidePointerTutorialBehavior : TutorialStepBehaviorBase
{
    [Editable] public TutorialPointerBase Pointer { get; set; } = null!;

    [Editable] public bool HideOnActivation { get; set; } = true;

    [Editable] public bool HideOnDeactivation { get; set; }

    [Editable] public bool Immediate { get; set; }

    protected override void OnActivate() => HideIf(HideOnActivation);

    protected override void OnDeactivate() => HideIf(HideOnDeactivation);

    private void HideIf(bool wanted)
    {
        if (wanted)
        {
            // On a CanvasTutorialPointer, the immediate request skips the fade.
            Pointer.PointAt(Immediate ? TutorialPointAtRequest.InvisibleImmediate : TutorialPointAtRequest.Invisible);
        }
    }
}
