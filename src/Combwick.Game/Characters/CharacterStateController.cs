/*
 * Keeps one character's state, work flags and speeds, and raises OnStateChanged after a change to
 * one of them. The State setter also stamps the start time, from which CurrentStatePassedTime is
 * worked out. The flags and speeds go through Change, which leaves that time alone.
 * SetWorkingState is the way to start work whose duration is known.
 */
namespace Combwick;

/// <summary>What a character is doing. Its behaviours write here; they and its animation follow the event.</summary>
public sealed class CharacterStateController : SceneComponent
{
    private const float NoDuration = -1;

    [Editable] private float _maxSpeed = 1;

    private CharacterState _state;
    private bool _chopping;
    private bool _gathering;
    private float _movementSpeed;

    [Editable] public BindableEvent<CharacterStateController> OnStateChanged { get; } = new();

    public CharacterState State
    {
        get => _state;
        set
        {
            // Writing the state it already has changes nothing: the start time stays and no event
            // is raised.
            if (_state == value)
            {
                return;
            }

            _state = value;
            // A duration belongs to work only, so any other state resets it. Working keeps it,
            // because SetWorkingState has written it just before.
            if (value != CharacterState.Working)
            {
                CurrentStateExpectedDuration = NoDuration;
            }

            CurrentStateTime = Clock.Now;
            OnStateChanged.Invoke(this);
        }
    }

    public bool IsChopping
    {
        get => _chopping;
        set => Change(ref _chopping, value);
    }

    public bool IsGathering
    {
        get => _gathering;
        set => Change(ref _gathering, value);
    }

    public float MovementSpeed
    {
        get => _movementSpeed;
        set => Change(ref _movementSpeed, value);
    }

    public float MaxSpeed
    {
        get => _maxSpeed;
        set => Change(ref _maxSpeed, value);
    }

    /// <summary>The game time at which <see cref="State"/> last changed.</summary>
    public float CurrentStateTime { get; set; }

    /// <summary>How long the work in hand should last; -1 when that is not known.</summary>
    public float CurrentStateExpectedDuration { get; set; } = NoDuration;

    public bool IsWorking => _gathering || _chopping || _state == CharacterState.Working;

    /// <summary>
    /// A plain ratio, not clamped: a speed of 1 with a maximum of 2 gives 0.5, and a speed of 3
    /// gives 1.5.
    /// </summary>
    public float RelativeSpeed => _movementSpeed / _maxSpeed;

    public float CurrentStatePassedTime => Clock.Now - CurrentStateTime;

    public void SetWorkingState(float expectedDuration)
    {
        // Written before the state, since the State setter raises the event and its listeners may
        // read the duration.
        CurrentStateExpectedDuration = expectedDuration;
        State = CharacterState.Working;
    }

    /// <summary>
    /// Stores the value before raising the event, so listeners read the new one. An equal value is
    /// dropped silently.
    /// </summary>
    private void Change<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            OnStateChanged.Invoke(this);
        }
    }
}
