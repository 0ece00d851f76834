namespace Kestrova.Engine.Physics;

/// <summary>
/// Marks an object as one that moves, so that its colliders and those below it make contacts. Unless it is kinematic,
/// physics also moves it, by the solid collider beside it: as an upright character, or as a ball that tumbles.
/// </summary>
public sealed class Body : SceneComponent
{
    /// <summary>The layers that a character stands on. A body that names none is no character.</summary>
    [Editable] private LayerMask _walksOn;

    /// <summary>The share of its speed that a tumbling body keeps when it rebounds.</summary>
    [Editable] private float _bounciness = 0.4f;

    [Editable] private float _friction = 0.4f;

    /// <summary>A kinematic body is moved only through its transform. Making it so takes its speed and spin.</summary>
    [Editable]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                Velocity = AngularVelocity = _acceleration = Vector3.Zero;
            }
        }
    }

    [Editable] public bool UsesGravity { get; set; } = true;

    private CharacterMotion? _character;
    private TumblingMotion? _tumbling;
    private Vector3 _acceleration;

    public Vector3 Velocity { get; set; }

    /// <summary>The axis of spin in the world, as long as the radians turned in a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    protected override void OnCreate()
    {
        if (_walksOn == default)
        {
            _tumbling = new TumblingMotion(this, _bounciness, _friction);
        }
        else
        {
            _character = new CharacterMotion(this, _walksOn);
        }
    }

    protected override void OnEnable() => Engine.Physics.Bodies.Add(this);

    protected override void OnDisable() => Engine.Physics.Bodies.Remove(this);

    /// <summary>Accelerates the body for the length of the next step.</summary>
    public void Accelerate(Vector3 acceleration) => _acceleration += acceleration;

    internal void Step(float seconds)
    {
        if (IsKinematic || seconds <= 0)
        {
            return;
        }

        var acceleration = _acceleration + (UsesGravity ? Engine.Physics.Gravity : Vector3.Zero);
        _acceleration = Vector3.Zero;
        _tumbling?.Step(acceleration, seconds);
        _character?.Step(acceleration.Y, seconds);
    }

    internal void HoldBack(float seconds)
    {
        if (!IsKinematic)
        {
            _character?.HoldBack(seconds);
        }
    }

    /// <summary>The first enabled solid collider on the body's object, freshly measured.</summary>
    internal ColliderProxy? FindSolid()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is Collider { IsLive: true, IsTrigger: false } solid)
            {
                Engine.Physics.BroadPhase.MeasureChanged();
                return solid.Proxy;
            }
        }

        return null;
    }
}
