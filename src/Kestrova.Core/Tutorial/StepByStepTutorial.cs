namespace Kestrova.Core;

/// <summary>Keeps one of the steps below it active: the first that has not been started, or has failed.</summary>
[ExecutionOrder(1)]
public class StepByStepTutorial : SceneComponent
{
    [Editable] public bool ActivateOnEnable { get; set; } = true;

    private TutorialStep[] _steps = [];
    private TutorialStep? _activeStep;

    /// <summary>Carries the previous step and the new one.</summary>
    [Editable] public BindableEvent<TutorialStep?, TutorialStep?> OnActiveStepChanged { get; } = new();

    /// <summary>In hierarchy order; empty while the tutorial is disabled.</summary>
    public IReadOnlyList<TutorialStep> Steps => _steps;

    /// <summary>Jumping ahead fails the step that was active. Going back leaves it not started.</summary>
    public TutorialStep? ActiveStep
    {
        get => _activeStep;
        set
        {
            var previous = _activeStep;
            if (value != previous)
            {
                SwitchTo(value);
                OnActiveStepChanged.Invoke(previous, value);
                UpdateActiveStep();
            }
        }
    }

    /// <summary>While set, step states can change without moving the tutorial on. A switch of step clears it.</summary>
    protected bool PreventStepUpdates { get; set; }

    protected override void OnEnable()
    {
        _steps = [.. FindAllInChildren<TutorialStep>()];
        Array.ForEach(_steps, step => step.OnStateChanged.Add(HandleStepStateChanged));
        if (ActivateOnEnable)
        {
            UpdateActiveStep();
        }
    }

    protected override void OnDisable()
    {
        Array.ForEach(_steps, step => step.OnStateChanged.Remove(HandleStepStateChanged));
        if (_activeStep is { IsActive: true })
        {
            _activeStep.State = TutorialStepState.NotStarted;
        }

        _activeStep = null;
        _steps = [];
    }

    /// <summary>The step's place among the steps, or -1.</summary>
    public int GetStepIndex(TutorialStep? step) => Array.IndexOf(_steps, step);

    public TutorialStep? GetNextStep(TutorialStep? step) =>
        GetStepIndex(step) is var index and >= 0 ? _steps.ElementAtOrDefault(index + 1) : null;

    protected virtual void HandleStepStateChanged(TutorialStep step) => UpdateActiveStep();

    /// <summary>Leaves no step active. Setting <see cref="ActiveStep"/> to null would start the next one.</summary>
    protected void ClearActiveStep()
    {
        if (_activeStep is { } previous)
        {
            SwitchTo(null);
            OnActiveStepChanged.Invoke(previous, null);
        }
    }

    protected void UpdateActiveStep()
    {
        if (PreventStepUpdates)
        {
            return;
        }

        if (_activeStep is { IsActive: false })
        {
            ActiveStep = null;
        }

        ActiveStep ??= Array.Find(
            _steps, static step => step.State is TutorialStepState.NotStarted or TutorialStepState.Failed);
    }

    private void SwitchTo(TutorialStep? step)
    {
        PreventStepUpdates = true;
        try
        {
            if (_activeStep is { IsActive: true })
            {
                var goesBack = GetStepIndex(step) < GetStepIndex(_activeStep);
                _activeStep.State = goesBack ? TutorialStepState.NotStarted : TutorialStepState.Failed;
            }

            _activeStep = step;
            step?.State = TutorialStepState.Active;
        }
        finally
        {
            PreventStepUpdates = false;
        }
    }
}
