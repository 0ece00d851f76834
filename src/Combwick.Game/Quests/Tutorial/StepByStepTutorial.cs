namespace Combwick;

/// <summary>A level's line of quests. It runs only on its own level, and saves how far the player has come.</summary>
public sealed class StepByStepTutorial : Kestrova.Core.StepByStepTutorial, IPersistentState
{
    /// <summary>The level that it belongs to, counted from 1.</summary>
    [Editable] public int LevelNumber { get; set; }

    private LevelService _levelService = null!;
    private IPersistenceService _persistence = null!;

    public StepByStepTutorial() => ActivateOnEnable = false;

    public bool IsApplicable => _levelService.CurrentLevel?.Number == LevelNumber;

    protected override void OnCreate()
    {
        var services = this.GetServiceLocator();
        _levelService = services.Levels;
        _persistence = services.Persistence;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsApplicable)
        {
            UpdateActiveStep();
        }
    }

    protected override void OnFirstFrame() => LoadState(_persistence.LastState);

    public void SaveState(GameStateData state)
    {
        if (IsApplicable)
        {
            state.Tutorial.LevelNumber = LevelNumber;
            state.Tutorial.ActiveStepIndex = GetStepIndex(ActiveStep);
            state.Tutorial.Completed =
                ActiveStep is null && Steps.All(step => step.State == TutorialStepState.Completed);
        }
    }

    public void LoadState(GameStateData? state)
    {
        if (state?.Tutorial is not { LevelNumber: >= 1 } record)
        {
            return;
        }

        if (!IsApplicable || record.LevelNumber != LevelNumber)
        {
            DeactivateAll();
            return;
        }

        ResetSteps(Steps);
        UpdateActiveStep();

        // Completing a step activates the next, so every earlier step's behaviours get their turn.
        foreach (var step in Steps.Take(record.Completed ? Steps.Count : record.ActiveStepIndex))
        {
            step.State = TutorialStepState.Completed;
        }
    }

    /// <summary>Leaves no step active, and hides the pointers.</summary>
    public void DeactivateAll()
    {
        ClearActiveStep();
        ResetSteps(Steps.Where(step => step.IsActive));
        FindAllInChildren<ITutorialPointer>().ForEach(pointer => pointer.PointAt(TutorialPointAtRequest.Invisible));
    }

    private void ResetSteps(IEnumerable<TutorialStep> steps)
    {
        PreventStepUpdates = true;
        foreach (var step in steps)
        {
            step.State = TutorialStepState.NotStarted;
        }

        PreventStepUpdates = false;
    }
}
