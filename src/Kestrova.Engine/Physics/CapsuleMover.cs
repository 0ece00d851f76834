namespace Kestrova.Engine.Physics;

/// <summary>A capsule that moves only when told to, slides along solids and rides up low steps.</summary>
public sealed class CapsuleMover : CapsuleCollider
{
    /// <summary>A contact carries the capsule if the way off it points up at least this much.</summary>
    private const float LeastFooting = 0.3f;

    private const float Skin = 0.01f;
    private const float ShortestStride = 0.02f;

    private readonly List<ColliderProxy> _solids = [];
    private readonly List<Collider> _touched = [];

    /// <summary>Raised after a move, for each solid that the capsule touched on the way.</summary>
    public event Action<Collider>? Touched;

    /// <summary>Whether the last move ended on something that carries the capsule.</summary>
    public bool IsGrounded { get; private set; }

    public void Move(Vector3 motion)
    {
        var capsule = Measure();
        var start = capsule.Center;
        Engine.Physics.FindSolids(Proxy, capsule.Bounds.Grown(motion.Length() + capsule.Rounding), _solids);
        _touched.Clear();

        // Walking and falling take turns, or a fast fall would wedge the capsule under the edge of a step.
        capsule = Slide(capsule, motion with { Y = 0 });
        capsule = Slide(capsule, Vector3.UnitY * motion.Y);
        IsGrounded &= motion.Y <= 0;
        Transform.Position += capsule.Center - start;
        foreach (var solid in _touched)
        {
            Touched?.Invoke(solid);
        }
    }

    private ConvexShape Slide(ConvexShape capsule, Vector3 motion)
    {
        var strides = MathF.Max(1, MathF.Ceiling(motion.Length() / MathF.Max(capsule.Rounding / 4, ShortestStride)));
        for (var i = 0; i < strides; i++)
        {
            IsGrounded = false;
            capsule = capsule with { Center = capsule.Center + (motion / strides) };
            foreach (var solid in _solids)
            {
                capsule = capsule with { Center = capsule.Center + PushFrom(solid, capsule) };
            }
        }

        return capsule;
    }

    private Vector3 PushFrom(ColliderProxy solid, ConvexShape capsule)
    {
        var gap = capsule.GapTo(solid.Shape, out var away);
        if (gap > Skin)
        {
            return Vector3.Zero;
        }

        if (!_touched.Contains(solid.Collider))
        {
            _touched.Add(solid.Collider);
        }

        // Footing lifts straight up, so that the capsule does not creep off edges. So does being buried.
        away = away == Vector3.Zero ? Vector3.UnitY : away;
        var carries = away.Y >= LeastFooting;
        IsGrounded |= carries;
        return (carries ? Vector3.UnitY / away.Y : away) * MathF.Max(-gap, 0);
    }
}
