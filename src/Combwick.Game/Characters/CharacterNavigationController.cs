namespace Combwick;

/// <summary>
/// Walks the player by an input vector. It stops short of the water and lifts the character onto higher cells; the
/// body's gravity brings it down again.
/// </summary>
public sealed class CharacterNavigationController : SceneComponent, IContentCheck
{
    [Editable] private Transform _lookAheadSource = null!;

    [Editable] public float BaseMovementSpeed { get; set; } = 3;

    /// <summary>Degrees a second.</summary>
    [Editable] public float AngularMovementSpeed { get; set; } = 700;

    [Editable] public float LookAheadDistance { get; set; } = 0.5f;

    [Editable] public float SmallOverlapSphereRadius { get; set; } = 0.05f;

    [Editable] public float BigOverlapSphereRadius { get; set; } = 0.5f;

    [Editable] public float StepUpMultiplier { get; set; } = 1;

    [Editable] public LayerMask OverlapSphereLayerMask { get; set; }

    private readonly Collider[] _colliders = new Collider[8];
    private Character _character = null!;
    private CharacterStateController _stateController = null!;
    private CharacterBoosts _boost = null!;

    /// <summary>x walks to the right and y away from the camera.</summary>
    public Vector2 InputVector { get; set; }

    public float MovementSpeed => BaseMovementSpeed * _boost.GetMovementSpeedMultiplier(_character);

    protected override void OnCreate()
    {
        _character = Require<Character>();
        _stateController = Require<CharacterStateController>();
        _boost = this.GetSceneScanner().Boost.Character;
    }

    protected override void OnFrame()
    {
        var velocity = new Vector3(InputVector.X, 0, InputVector.Y) * MovementSpeed;
        if (InputVector.IsNear(Vector2.Zero) || MovementSpeed <= 0)
        {
            Report(CharacterState.Walking, CharacterState.Idle, speed: 0);
            return;
        }

        // He faces the push even where he cannot go, so that the player sees that it was felt.
        Transform.Rotation = Transform.Rotation.TurnTowards(
            Rotations.FromYaw(Rotations.YawOf(velocity)), AngularMovementSpeed * Clock.DeltaTime);

        var movement = velocity * Clock.DeltaTime;
        if (!CanNavigate(movement, out var rise))
        {
            Report(CharacterState.Walking, CharacterState.Idle, speed: 0);
            return;
        }

        Transform.Position += movement with { Y = rise };
        Report(CharacterState.Idle, CharacterState.Walking, velocity.Length());
    }

    public void CheckContent() => BaseMovementSpeed = MathF.Max(BaseMovementSpeed, 0);

    private bool CanNavigate(Vector3 movement, out float rise)
    {
        rise = 0;
        var here = _lookAheadSource.Position;
        var probe = here + movement + (movement.Normalized() * LookAheadDistance);

        // Across a notch in the shore there is land ahead, but none where the step would end.
        if (!IsLand(probe) || (!IsLand(here + movement) && IsLand(here)))
        {
            return false;
        }

        foreach (var collider in Probe(probe, BigOverlapSphereRadius))
        {
            if (collider.FindInParents<Hexagon>() is { } cell)
            {
                rise = MathF.Max(rise, (cell.Transform.LocalPosition.Y - Transform.LocalPosition.Y) * StepUpMultiplier);
            }
        }

        return true;
    }

    private bool IsLand(Vector3 place) => !Probe(place, SmallOverlapSphereRadius).IsEmpty;

    private ReadOnlySpan<Collider> Probe(Vector3 center, float radius) =>
        _colliders.AsSpan(0, Engine.Physics.OverlapSphere(center, radius, _colliders, OverlapSphereLayerMask));

    /// <summary>Only switches between standing and walking: work is ended by whoever began it.</summary>
    private void Report(CharacterState from, CharacterState to, float speed)
    {
        if (_stateController.State == from)
        {
            _stateController.State = to;
        }

        _stateController.MovementSpeed = speed;
    }
}
