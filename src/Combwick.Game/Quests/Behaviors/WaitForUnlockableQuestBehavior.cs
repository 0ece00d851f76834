namespace Combwick;

/// <summary>Asks the player to unlock something.</summary>
public sealed class WaitForUnlockableQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] private Unlockable _unlockable = null!;

    protected override bool IsGoalMet => !_unlockable.IsLocked;

    public override SceneObject? GetObjectOfInterest() => ObjectOfInterest ?? _unlockable.SceneObject;

    protected override void StartWatching() => _unlockable.OnLockStatusChanged.Add(HandleChanged);

    protected override void StopWatching() => _unlockable.OnLockStatusChanged.Remove(HandleChanged);

    private void HandleChanged(IUnlockable unlockable) => TestGoal();
}
