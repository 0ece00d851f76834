namespace Combwick;

/// <summary>Asks the player to raise something to a level. What is not built yet is at level 0.</summary>
public sealed class WaitForUpgradableQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] private Upgradable _upgradable = null!;

    private IBuildable? _buildable;

    [Editable] public int Level { get; set; } = 5;

    protected override bool IsGoalMet => CurrentLevel >= Level;

    protected override bool ShowsProgress => true;

    private int CurrentLevel => _buildable is { IsBuilt: false } ? 0 : _upgradable.Level;

    protected override void OnActivate()
    {
        _buildable = _upgradable.Find<IBuildable>();
        base.OnActivate();
    }

    public override SceneObject? GetObjectOfInterest() => ObjectOfInterest ?? _upgradable.SceneObject;

    protected override string GetQuestMessage() => Message.Format(CurrentLevel, Level);

    protected override void StartWatching() => _upgradable.OnLevelChanged.Add(HandleChanged);

    protected override void StopWatching() => _upgradable.OnLevelChanged.Remove(HandleChanged);

    private void HandleChanged(IUpgradable upgradable) => TestGoal();
}
