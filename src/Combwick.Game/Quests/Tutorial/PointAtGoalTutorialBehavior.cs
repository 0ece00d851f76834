namespace Combwick;

/// <summary>Has the tutorial's guide show the way to the goal of the quest beside it.</summary>
public sealed class PointAtGoalTutorialBehavior : TutorialStepBehaviorBase
{
    /// <summary>Where to fetch what the goal wants brought, if anything.</summary>
    [Editable] private SceneObject? _pickup;

    private GoalGuide Guide => field ??= FindInParents<StepByStepTutorial>()?.FindInChildren<GoalGuide>()
        ?? throw new InvalidOperationException("The tutorial has no guide.");

    protected override void OnActivate()
    {
        Guide.Pickup = _pickup;
        Guide.Goal = Require<QuestBehaviorBase>().GetObjectOfInterest();
    }

    protected override void OnDeactivate() => Guide.Goal = null;
}
