/*
 * Starts gathering once the character has been idle long enough beside something gatherable, and
 * stops when the time is up or the character moves. UpdateGathering looks for a target on area
 * events, state changes and a periodic check. SetGathering compares it with the current target and
 * calls Stop, Start or both. Start sets the working state, the progress bar and the timed routine
 * going together, and Stop takes them all down, so a new step added to one needs its counterpart
 * in the other.
 */
namespace Combwick;

/// <summary>Makes a character gather from what it has stopped beside. Any movement breaks the gathering off.</summary>
public sealed class CharacterGatheringBehavior : SceneComponent
{
    [Editable] private Character _character = null!;
    [Editable] private TransformChangeNotifier _transformWatcher = null!;
    [Editable] private InteractionArea _interactionArea = null!;
    [Editable] private CharacterStateController _stateController = null!;
    [Editable] private float _gatheringCheckInterval = 0.2f;
    [Editable] private Transform _progressHost = null!;

    [Editable] public float MinIdleTimeBeforeGathering { get; set; } = 0.5f;

    private Routine? _gatheringRoutine;
    private ISceneObjectFactory _progressFactory = null!;
    private IGatherable? _gatherable;
    private IUIProgressBar? _progressBar;
    private CharacterBoosts _boost = null!;

    /// <summary>
    /// Both conditions matter: a character idle for 0.3 seconds against a minimum of 0.5 is not yet
    /// at rest, and neither is one busy with other work.
    /// </summary>
    private bool IsAtRest => _stateController is { IsWorking: false, State: CharacterState.Idle }
        && _stateController.CurrentStatePassedTime >= MinIdleTimeBeforeGathering;

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        _progressFactory = scanner.UI.Factories.GatheringProgressBarFactory;
        _boost = scanner.Boost.Character;
        _character ??= FindInParents<Character>()!;
    }

    protected override void OnEnable()
    {
        _transformWatcher.OnTransformChanged.Add(HandleMoved);
        _interactionArea.OnObjectEnter.Add(HandleObjectEnter);
        _stateController.OnStateChanged.Add(HandleStateChanged);
        Run(CheckPeriodically());
    }

    protected override void OnDisable()
    {
        _transformWatcher.OnTransformChanged.Remove(HandleMoved);
        _interactionArea.OnObjectEnter.Remove(HandleObjectEnter);
        _stateController.OnStateChanged.Remove(HandleStateChanged);
        _stateController.IsGathering = false;
    }

    /// <summary>
    /// While nothing is being gathered the target is already null, so SetGathering returns at once
    /// and frequent movement costs little.
    /// </summary>
    private void HandleMoved(Transform transform) => SetGathering(null, force: false);

    private void HandleObjectEnter(InteractionArea area, Collider other) => UpdateGathering();

    private void HandleStateChanged(CharacterStateController state) => UpdateGathering();

    /// <summary>
    /// No event handled here marks the moment when the idle time reaches its minimum, so this check
    /// is what notices it.
    /// </summary>
    private IEnumerator<Wait> CheckPeriodically()
    {
        while (true)
        {
            UpdateGathering();
            yield return Wait.Seconds(_gatheringCheckInterval);
        }
    }

    private void UpdateGathering()
    {
        if (_stateController.IsGathering && _gatherable is null)
        {
            // Forced, because the target is already null and an ordinary call would return without
            // resetting the flag.
            SetGathering(null, force: true);
        }
        else if (IsAtRest && _interactionArea.FindInside<IGatherable>(static near => near.IsGatherable) is { } found)
        {
            SetGathering(found, force: false);
        }
    }

    private void SetGathering(IGatherable? gatherable, bool force)
    {
        if (!force && gatherable == _gatherable)
        {
            return;
        }

        // Going from one target to another stops the old one and then starts the new. A first
        // target skips the stop, and a null only stops.
        if (gatherable is null || _gatherable is not null)
        {
            Stop();
        }

        if (gatherable is not null)
        {
            Start(gatherable);
        }
    }

    private void Start(IGatherable gatherable)
    {
        // Set before the flag: if a state change were handled with the flag on and no target,
        // UpdateGathering would stop the gathering again.
        _gatherable = gatherable;
        _stateController.IsGathering = true;
        _stateController.SetWorkingState(gatherable.GatheringDuration);
        _progressBar = _progressFactory.Create<IUIProgressBar>();
        _progressBar.Appear(_progressHost);
        gatherable.BeginGathering(_character);
        this.StartRoutine(ref _gatheringRoutine, Gather(gatherable, _progressBar));
    }

    private void Stop()
    {
        // The null checks let a forced stop run when there is no bar or target.
        _progressBar?.Disappear();
        _progressBar = null;
        this.CancelRoutine(ref _gatheringRoutine);
        _stateController.IsGathering = false;
        _gatherable?.EndGathering();
        _gatherable = null;
        // Only a state that is still Working goes back to Idle, so a movement that has already
        // changed the state is not overwritten.
        if (_stateController.State == CharacterState.Working)
        {
            _stateController.State = CharacterState.Idle;
        }
    }

    private IEnumerator<Wait> Gather(IGatherable gatherable, IUIProgressBar bar)
    {
        yield return Wait.For(Clock.During(gatherable.GatheringDuration, progress => bar.Progress = progress));
        // The yield comes only after the full duration, so gathering broken off early gives
        // nothing.
        gatherable.Gather(1, _boost.GetGatheringGain(gatherable.Resource));
        // Ends through the same Stop as a movement does, and does nothing if the gathering was
        // already stopped during the call above. A later check may choose the same target again.
        SetGathering(null, force: false);
    }
}
