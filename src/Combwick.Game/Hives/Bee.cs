/*
 * Moves a bee by one flight routine at a time and reports the end through a callback. NavigateTo
 * cuts off a flight under way, then starts Fly, or ends at once when the bee is already near.
 * WrapUpNavigation restores the wing speed and hands the result to the stored callback.
 * NavigateAndWait wraps the same path for use inside a routine.
 */
namespace Combwick;

/// <summary>Flies in straight lines and beats its wings faster while it does.</summary>
public sealed class Bee : SceneComponent
{
    [Editable] private Animator? _animator;
    [Editable] private string _wingSpeedParamName = "Wing Speed";

    [Editable] public HiveObject? Hive { get; set; }

    [Editable] public float MaxMovementSpeed { get; set; } = 0.5f;

    [Editable] public float NavigationMovementSpeed { get; set; } = 2;

    [Editable] public float RotationDuration { get; set; } = 0.1f;

    [Editable] public float DefaultWingSpeed { get; set; } = 1;

    [Editable] public float NavigationWingSpeed { get; set; } = 5;

    private float _wingSpeed = 1;
    private Routine? _navigationRoutine;
    private Action<bool>? _navigationCallback;

    public float WingSpeed
    {
        get => _wingSpeed;
        set
        {
            if (_wingSpeed != value)
            {
                _wingSpeed = value;
                _animator?.SetFloat(_wingSpeedParamName, value);
            }
        }
    }

    /// <summary>The yaw in degrees.</summary>
    public float RotationAngle
    {
        get => Transform.Rotation.ToAngles().Y;
        set => Transform.Rotation = Rotations.FromAngles(Transform.Rotation.ToAngles() with { Y = value });
    }

    protected override void OnCreate() => WingSpeed = DefaultWingSpeed;

    public static float GetDirectionRotationAngle(Vector3 direction) => Rotations.YawOf(direction);

    public static Quaternion GetRotationFromAngle(float angle) => Rotations.FromYaw(angle);

    public float GetTargetRotationAngle(Vector3 destination) =>
        GetDirectionRotationAngle((destination - Transform.Position).Normalized());

    public void FaceDirection(Vector3 direction) => RotationAngle = GetDirectionRotationAngle(direction);

    /// <param name="callback">Hears true on arrival, or false if the bee is sent elsewhere first.</param>
    public void NavigateTo(Vector3 destination, Action<bool>? callback)
    {
        if (_navigationRoutine is not null)
        {
            this.CancelRoutine(ref _navigationRoutine);
            // Must run before the new callback is stored, since it tells false to whichever
            // callback the field holds.
            WrapUpNavigation(success: false);
        }

        _navigationCallback = callback;
        if (destination.IsNear(Transform.Position))
        {
            WrapUpNavigation(success: true);
        }
        else
        {
            this.StartRoutine(ref _navigationRoutine, Fly(destination));
        }
    }

    public IEnumerator<Wait> NavigateAndWait(Vector3 destination, Action<bool>? callback = null)
    {
        var ended = false;
        NavigateTo(destination, success =>
        {
            ended = true;
            callback?.Invoke(success);
        });
        // Both outcomes end the wait. A bee already near its goal sets ended inside NavigateTo, so
        // no frame passes.
        while (!ended)
        {
            yield return Wait.Frame;
        }
    }

    public void WrapUpNavigation(bool success)
    {
        WingSpeed = DefaultWingSpeed;
        var callback = _navigationCallback;
        // Cleared before the call because the callback may itself call NavigateTo, whose new
        // callback must not be wiped. The wing speed is reset first for the same reason.
        _navigationCallback = null;
        callback?.Invoke(success);
    }

    /// <summary>Ends at the last step that brought the bee nearer, without snapping onto the destination.</summary>
    private IEnumerator<Wait> Fly(Vector3 destination)
    {
        Transform.TweenRotation(GetRotationFromAngle(GetTargetRotationAngle(destination)), RotationDuration);
        WingSpeed = NavigationWingSpeed;
        var velocity = (destination - Transform.Position).Normalized() * MaxMovementSpeed;
        var nearest = float.MaxValue;
        while (true)
        {
            var next = Transform.Position + (velocity * Clock.DeltaTime);
            var distance = Vector3.Distance(next, destination);
            // Overshooting makes the distance grow, which marks arrival: 0.02 away with a step of
            // 0.05, the next position would be 0.03 past, so the bee stays where it is. An equal
            // distance goes on, so a frame with no DeltaTime does not end the flight.
            if (distance > nearest)
            {
                break;
            }

            nearest = distance;
            Transform.Position = next;
            yield return Wait.Frame;
        }

        // Cleared before the callback, so that a NavigateTo from inside it does not take this
        // finished flight for one to cancel.
        _navigationRoutine = null;
        WrapUpNavigation(success: true);
    }
}
