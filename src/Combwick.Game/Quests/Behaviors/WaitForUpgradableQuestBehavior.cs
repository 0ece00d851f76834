/*
 * Compares an upgradable's level with a target, and republishes the quest text at each level
 * change that falls short. With a target of 5, level 4 refreshes the text and level 5 completes
 * the step.
 */
namespace Combwick;

/// <summary>Asks the player to raise something to a level. What is not built yet is at level 0.</summary>
public sealed class WaitForUpgradableQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] public Upgradable Upgradable { get; private set; } = null!;

    [Editable] public int Level { get; set; } = 5;

    private IBuildable? _buildable;

    protected override bool IsGoalMet => CurrentLevel >= Level;

    protected override bool ShowsProgress => true;

    /// <summary>
    /// Without an IBuildable the upgradable's own level counts.
    /// </summary>
    private int CurrentLevel => _buildable is { IsBuilt: false } ? 0 : Upgradable.Level;

    protected override void OnActivate()
    {
        // Looked up before the base call, which already builds the message and tests the goal from
        // CurrentLevel.
        _buildable = Upgradable.Find<IBuildable>();
        base.OnActivate();
    }

    public override SceneObject? GetObjectOfInterest() => ObjectOfInterest ?? Upgradable.SceneObject;

    protected override string GetQuestMessage() => Message.Format(CurrentLevel, Level);

    protected override void StartWatching() => Upgradable.OnLevelChanged.Add(HandleChanged);

    protected override void StopWatching() => Upgradable.OnLevelChanged.Remove(HandleChanged);

    private void HandleChanged(IUpgradable upgradable) => TestGoal();
}
