namespace Combwick;

/// <summary>
/// Cheers for quests that the player has finished. Restoring a game, which happens behind the start screen, and
/// leaving a level also report quests as complete; those pass in silence.
/// </summary>
public sealed class QuestCelebration : SceneComponent
{
    private GameManager _gameManager = null!;
    private Routine? _pending;

    [Editable] public BindableEvent OnCelebrate { get; } = new();

    protected override void OnCreate() => _gameManager = this.GetSceneScanner().GameManager;

    public void Celebrate()
    {
        if (IsLive && !_gameManager.IsPaused)
        {
            this.StartRoutine(ref _pending, CelebrateNextFrame());
        }
    }

    /// <summary>The wait makes one cheer of quests that end together, and none if the level ends.</summary>
    private IEnumerator<Wait> CelebrateNextFrame()
    {
        yield return Wait.Frame;
        OnCelebrate.Invoke();
    }
}
