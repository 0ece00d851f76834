namespace Combwick;

/// <summary>A quest that watches the game, and completes its step as soon as its goal is met.</summary>
public abstract class WaitForGoalQuestBehavior : QuestBehaviorBase
{
    protected abstract bool IsGoalMet { get; }

    /// <summary>Whether the text holds numbers that change on the way to the goal.</summary>
    protected virtual bool ShowsProgress => false;

    protected override void OnActivate()
    {
        base.OnActivate();
        StartWatching();
        TestGoal();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopWatching();
    }

    protected abstract void StartWatching();

    protected abstract void StopWatching();

    protected void TestGoal()
    {
        // An event that is under way still calls a listener that has just been removed.
        if (!IsActive)
        {
            return;
        }

        if (IsGoalMet)
        {
            Step.State = TutorialStepState.Completed;
        }
        else if (ShowsProgress)
        {
            RefreshQuest();
        }
    }
}
