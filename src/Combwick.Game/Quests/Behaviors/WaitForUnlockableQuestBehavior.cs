/*
 * Completes its step once the chosen Unlockable is open, testing on activation and at each lock
 * change.
 */
namespace Combwick;

/// <summary>Asks the player to unlock something.</summary>
public sealed class WaitForUnlockableQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] public Unlockable Unlockable { get; private set; } = null!;

    protected override bool IsGoalMet => !Unlockable.IsLocked;

    public override SceneObject? GetObjectOfInterest() => ObjectOfInterest ?? Unlockable.SceneObject;

    protected override void StartWatching() => Unlockable.OnLockStatusChanged.Add(HandleChanged);

    protected override void StopWatching() => Unlockable.OnLockStatusChanged.Remove(HandleChanged);

    /// <summary>
    /// Unlockable sets its flag before raising the event, so the test reads the new state.
    /// </summary>
    private void HandleChanged(IUnlockable unlockable) => TestGoal();
}
