namespace Kestrova.Core;

/// <summary>Does something while the step beside it is active.</summary>
[ExecutionOrder(99)]
public abstract class TutorialStepBehaviorBase : SceneComponent
{
    /// <summary>Disabling the behaviour leaves this as it is.</summary>
    public bool IsActive { get; private set; }

    public TutorialStep Step { get; private set; } = null!;

    protected override void OnCreate() => Step = Require<TutorialStep>();

    protected override void OnEnable()
    {
        Step.OnActivated.Add(HandleActivated);
        Step.OnDeactivated.Add(HandleDeactivated);
        if (Step.IsActive)
        {
            Activate(true);
        }
    }

    protected override void OnDisable()
    {
        Step.OnActivated.Remove(HandleActivated);
        Step.OnDeactivated.Remove(HandleDeactivated);
    }

    public void Activate(bool active)
    {
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        if (active)
        {
            OnActivate();
        }
        else
        {
            OnDeactivate();
        }
    }

    protected abstract void OnActivate();

    protected abstract void OnDeactivate();

    // An earlier listener may have finished the step already, and its deactivation has then been and gone.
    private void HandleActivated(TutorialStep step) => Activate(step.IsActive);

    private void HandleDeactivated(TutorialStep step) => Activate(false);
}
