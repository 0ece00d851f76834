/*
 * TriggerProcess is the heart of it: on enabling, on the first frame, at each change of pause and
 * once a second, it checks that the helper is neither busy nor paused. It then lets the listeners
 * of OnDeterminingTasks fill a context, takes the first task and announces it through
 * OnCarryOutTask. Whoever carries it out must raise BusyCount and lower it again, or the helper is
 * given a new task while still at the old one.
 */
namespace Combwick;

/// <summary>A helper's will: when it is free, it asks its task managers what is due and has that done.</summary>
[ExecutionOrder(1)]
public sealed class CharacterAI : SceneComponent
{
    private const float ThinkingInterval = 1;

    [Editable] public Character Character { get; private set; } = null!;

    [Editable] public CharacterAINavigator Navigator { get; set; } = null!;

    private IReadOnlyList<CharacterAITask> _tasks = [];
    private GameManager _gameManager = null!;

    [Editable] public BindableEvent<CharacterAI, AITaskDeterminationContext> OnDeterminingTasks { get; } = new();

    [Editable] public BindableEvent<CharacterAI, CharacterAITask> OnCarryOutTask { get; } = new();

    /// <summary>Task managers count the tasks that they have begun and not yet ended here.</summary>
    public int BusyCount { get; set; }

    public bool IsBusy => BusyCount > 0;

    protected override void OnCreate()
    {
        _gameManager = this.GetSceneScanner().GameManager;
        Character ??= FindInParents<Character>()!;
    }

    protected override void OnEnable()
    {
        // A walk broken off by disabling the navigator is not reported, so its count would stay up
        // and the helper would stay busy for good.
        BusyCount = 0;
        // The change into a pause is stopped by the check in TriggerProcess; the change out of it
        // sets the helper thinking without waiting for the next interval.
        _gameManager.OnPauseStatusChanged.Add(TriggerProcess);
        TriggerProcess();
        Run(PeriodicTaskCarryingProcedure());
    }

    protected override void OnFirstFrame() => TriggerProcess();

    protected override void OnDisable() => _gameManager.OnPauseStatusChanged.Remove(TriggerProcess);

    private IEnumerator<Wait> PeriodicTaskCarryingProcedure()
    {
        while (true)
        {
            // Waits first, because OnEnable has just asked.
            yield return Wait.Seconds(ThinkingInterval);
            TriggerProcess();
        }
    }

    private void TriggerProcess()
    {
        if (!IsBusy && !_gameManager.IsPaused)
        {
            DetermineTasks();
            CarryOut(ChooseTask());
        }
    }

    private void DetermineTasks()
    {
        var context = new AITaskDeterminationContext();
        OnDeterminingTasks.Invoke(this, context);
        _tasks = context.Tasks;
    }

    /// <summary>
    /// The order of adding is the priority: of a merchant walk followed by a hive walk, the
    /// merchant walk is chosen and the other is dropped, to be worked out anew next time.
    /// </summary>
    private CharacterAITask ChooseTask() => _tasks is [var first, ..] ? first : CharacterAITask.None;

    private void CarryOut(CharacterAITask task)
    {
        if (task != CharacterAITask.None)
        {
            OnCarryOutTask.Invoke(this, task);
        }
    }
}
