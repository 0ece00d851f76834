/*
 * Holds one step's state and announces its changes: a write to State stores the value, raises
 * OnActivated or OnDeactivated if the step entered or left Active, and then OnStateChanged.
 */
namespace Kestrova.Core;

/// <summary>One step of a tutorial. The tutorial activates it; a behaviour beside it completes or fails it.</summary>
public sealed class TutorialStep : SceneComponent
{
    private TutorialStepState _state = TutorialStepState.NotStarted;

    [Editable] public BindableEvent<TutorialStep> OnActivated { get; } = new();

    [Editable] public BindableEvent<TutorialStep> OnDeactivated { get; } = new();

    [Editable] public BindableEvent<TutorialStep> OnStateChanged { get; } = new();

    public bool IsActive => _state == TutorialStepState.Active;

    public TutorialStepState State
    {
        get => _state;
        set
        {
            if (value == _state)
            {
                return;
            }

            var wasActive = IsActive;
            // Stored before the events, so handlers already read the new state. Going from
            // NotStarted to Completed raises only OnStateChanged.
            _state = value;
            if (IsActive != wasActive)
            {
                (IsActive ? OnActivated : OnDeactivated).Invoke(this);
            }

            OnStateChanged.Invoke(this);
        }
    }
}
