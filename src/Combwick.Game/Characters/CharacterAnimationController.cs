/*
 * Each change in the CharacterStateController runs UpdateAnimator, which copies the state, the
 * speed and a playback multiplier into the animator's parameters. Chopping also blends in a
 * separate upper body layer, through a routine that moves the layer's weight over a short time.
 * OnCreate finds the layer and writes the first values; without an animator nothing is written at
 * all.
 */
namespace Combwick;

/// <summary>Writes what a character is doing into its animator. A parameter without a name is left alone.</summary>
public sealed class CharacterAnimationController : SceneComponent
{
    private const float UpperBodyWeight = 0.6f;

    [Editable] private AnimationClip? _gatheringAnimation;

    [Editable] public Animator? Animator { get; set; }

    [Editable] public string? IdleParamName { get; set; } = "Idle";

    [Editable] public string? WalkingParamName { get; set; } = "Walking";

    [Editable] public string? ChoppingParamName { get; set; } = "Chopping";

    [Editable] public string? GatheringParamName { get; set; } = "Gathering";

    [Editable] public string? MovementSpeedParamName { get; set; } = "Movement Speed";

    [Editable] public string? SpeedMultiplierParamName { get; set; } = "Speed Multiplier";

    [Editable] public Vector2 SpeedMultiplierRange { get; set; } = new(0, 1);

    [Editable] public string? UpperBodyLayerName { get; set; } = "Upper Body";

    [Editable] public float WeightTransitionDuration { get; set; } = 0.2f;

    private CharacterStateController _stateController = null!;
    private Routine? _upperBodyRoutine;
    private bool _upperBodyOverriden;
    /// <summary>
    /// Below 0 there is no layer to blend, and UpdateAnimator leaves the weight alone.
    /// </summary>
    private int _upperBodyLayerIndex = -1;

    protected override void OnCreate()
    {
        _stateController = Require<CharacterStateController>();
        if (Animator is not null && !string.IsNullOrEmpty(UpperBodyLayerName))
        {
            // Looked up before the first UpdateAnimator, which already needs it if the character
            // starts out chopping.
            _upperBodyLayerIndex = Animator.LayerIndexOf(UpperBodyLayerName);
        }

        UpdateAnimator(_stateController);
    }

    protected override void OnEnable() => _stateController.OnStateChanged.Add(UpdateAnimator);

    protected override void OnDisable() => _stateController.OnStateChanged.Remove(UpdateAnimator);

    private void UpdateAnimator(CharacterStateController state)
    {
        if (Animator is null)
        {
            return;
        }

        Write(IdleParamName, state.State == CharacterState.Idle);
        Write(WalkingParamName, state.State == CharacterState.Walking);
        Write(ChoppingParamName, state.IsChopping);
        Write(GatheringParamName, state.IsGathering);
        Write(MovementSpeedParamName, state.MovementSpeed);
        Write(SpeedMultiplierParamName, SpeedMultiplierOf(state));

        // State changes also arrive for other reasons, such as a new speed. Comparing with the
        // last value starts one blend when chopping begins and one when it ends, instead of
        // restarting it at each change.
        if (_upperBodyLayerIndex >= 0 && _upperBodyOverriden != state.IsChopping)
        {
            _upperBodyOverriden = state.IsChopping;
            this.StartRoutine(ref _upperBodyRoutine, BlendUpperBody(Animator, state.IsChopping ? UpperBodyWeight : 0));
        }
    }

    /// <summary>
    /// Off work, the relative speed from 0 to 1 is mapped onto SpeedMultiplierRange: with a range
    /// of 0.5 to 1.5, half speed gives 1. While gathering, a clip of 2 seconds for an expected 4
    /// gives 0.5 and so lasts the full 4. A duration of 0, which cannot be divided by, a missing
    /// clip and other work give 1.
    /// </summary>
    private float SpeedMultiplierOf(CharacterStateController state)
    {
        if (!state.IsWorking)
        {
            return Mathex.ScaleClamped(state.RelativeSpeed, 0, 1, SpeedMultiplierRange.X, SpeedMultiplierRange.Y);
        }

        // One gathering clip fills exactly one gathering.
        return state is { IsGathering: true, CurrentStateExpectedDuration: > 0 } && _gatheringAnimation is not null
            ? _gatheringAnimation.Length / state.CurrentStateExpectedDuration
            : 1;
    }

    /// <summary>
    /// Relies on UpdateAnimator having returned already if there is no animator.
    /// </summary>
    private void Write(string? parameter, bool value)
    {
        if (!string.IsNullOrEmpty(parameter))
        {
            Animator!.SetBool(parameter, value);
        }
    }

    private void Write(string? parameter, float value)
    {
        if (!string.IsNullOrEmpty(parameter))
        {
            Animator!.SetFloat(parameter, value);
        }
    }

    private IEnumerator<Wait> BlendUpperBody(Animator animator, float target)
    {
        // Starts from the present weight, not from the opposite end: if chopping stops while the
        // weight is at 0.3, it sinks from 0.3 to 0 without a jump. This method has no yield of its
        // own, so the weight is read at the call.
        var from = animator.GetLayerWeight(_upperBodyLayerIndex);
        return Clock.During(
            WeightTransitionDuration, t => animator.SetLayerWeight(_upperBodyLayerIndex, float.Lerp(from, target, t)));
    }
}
