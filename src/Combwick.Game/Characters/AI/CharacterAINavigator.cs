/*
 * One walk runs at a time, held in _navigationRoutine with its listener in _callback. GoTo breaks
 * off a running walk, reporting false, before it starts the next; GoToRoutine steers the agent
 * frame by frame and reports true on arrival. Both endings go through Report.
 */
namespace Combwick;

/// <summary>Walks a helper to a point, and says whether it arrived or was sent elsewhere first.</summary>
public sealed class CharacterAINavigator : SceneComponent
{
    [Editable] private CharacterStateController _stateController = null!;
    [Editable] private NavigationAgent _agent = null!;

    private Routine? _navigationRoutine;
    private Action<bool>? _callback;

    [Editable] public BindableEvent<CharacterAINavigator, bool> OnGoToRequestComplete { get; } = new();

    protected override void OnCreate() => _stateController ??= Require<CharacterStateController>();

    /// <summary>
    /// Forgets the walk without a report, so a caller that waits for its callback has to reset
    /// itself, as CharacterAI does with BusyCount.
    /// </summary>
    protected override void OnDisable()
    {
        if (_agent.IsOnSurface)
        {
            _agent.IsStopped = true;
        }

        _navigationRoutine = null;
        _callback = null;
    }

    /// <param name="callback">Hears how this walk ended, once.</param>
    public void GoTo(Vector3 destination, Action<bool>? callback = null)
    {
        // Whoever hears of the broken walk may start another, which is then broken off in turn.
        while (_navigationRoutine is not null)
        {
            this.CancelRoutine(ref _navigationRoutine);
            Report(arrived: false);
        }

        // Set after the loop, or the new caller would be told of the old walk's end.
        _callback = callback;
        this.StartRoutine(ref _navigationRoutine, GoToRoutine(destination));
    }

    private IEnumerator<Wait> GoToRoutine(Vector3 destination)
    {
        _agent.IsStopped = false;
        _agent.SetDestination(destination);
        // Gives the agent a frame to take up the destination before its remaining distance is
        // trusted.
        yield return Wait.Frame;

        while (_agent.RemainingDistance > _agent.StoppingDistance)
        {
            _stateController.State = CharacterState.Walking;
            _stateController.MovementSpeed = _agent.Velocity.Length();
            yield return Wait.Frame;
        }

        _agent.IsStopped = true;
        _stateController.MovementSpeed = 0;
        _stateController.State = CharacterState.Idle;
        // Cleared before the report, so that a listener who calls GoTo finds no walk to break off,
        // and this one is not reported twice.
        _navigationRoutine = null;
        Report(arrived: true);
    }

    private void Report(bool arrived)
    {
        // Taken out and cleared first: a listener may start a new walk, whose callback must
        // neither be wiped nor be called for this one.
        var callback = _callback;
        _callback = null;
        OnGoToRequestComplete.Invoke(this, arrived);
        callback?.Invoke(arrived);
    }
}
