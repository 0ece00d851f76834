namespace Kestrova.Engine.Physics;

/// <summary>A shape that queries find and other shapes touch. It follows its transform, scale included.</summary>
public abstract class Collider : SceneComponent
{
    [Editable]
    public Vector3 Center
    {
        get => _center;
        set => Change(ref _center, value);
    }

    /// <summary>A trigger reports contacts, but holds nothing back.</summary>
    [Editable]
    public bool IsTrigger
    {
        get => _isTrigger;
        set => Change(ref _isTrigger, value);
    }

    private readonly Action _markChanged;
    private Vector3 _center;
    private bool _isTrigger;

    protected Collider()
    {
        Proxy = new ColliderProxy(this);
        _markChanged = MarkChanged;
    }

    internal ColliderProxy Proxy { get; }

    private protected Vector3 WorldCenter => Transform.ToWorldPoint(_center);

    protected override void OnEnable()
    {
        Transform.Moved += _markChanged;
        Engine.Physics.Add(Proxy);
    }

    protected override void OnDisable()
    {
        Transform.Moved -= _markChanged;
        Engine.Physics.Remove(Proxy);
    }

    /// <summary>The shape as it now stands in the world.</summary>
    internal abstract ConvexShape Measure();

    internal virtual RayHit? CastRay(Ray ray) =>
        Proxy.Shape.CastRay(ray) is { } distance ? new RayHit(this, distance) : null;

    private protected void Change<T>(ref T slot, T value)
    {
        slot = value;
        MarkChanged();
    }

    /// <summary>A shape with straight edges, from its half size along the transform's own axes.</summary>
    private protected ConvexShape Stretch(Vector3 center, Vector3 half, int sides = 0)
    {
        ref readonly var world = ref Transform.WorldMatrix;
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        return new ConvexShape(center, x * half.X, y * half.Y, z * half.Z, Sides: sides);
    }

    private void MarkChanged()
    {
        if (IsLive)
        {
            Engine.Physics.MarkChanged(Proxy);
        }
    }
}
