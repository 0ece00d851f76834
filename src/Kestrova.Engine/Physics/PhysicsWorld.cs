namespace Kestrova.Engine.Physics;

/// <summary>Moves the bodies, reports contacts and answers queries. Only what moves costs time.</summary>
public sealed class PhysicsWorld
{
    private readonly GameEngine _engine;
    private readonly ContactTracker _contacts;
    private readonly List<ColliderProxy> _near = [];
    private IReadOnlyList<LayerTable>? _layerTables;
    private long _enabledCount;

    internal PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        _contacts = new ContactTracker(this);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>While this is off, bodies stand still and contacts wait. Queries still work.</summary>
    public bool StepsByItself { get; set; } = true;

    internal BroadPhase BroadPhase { get; } = new();

    internal Roster<Body> Bodies { get; } = new();

    /// <summary>Finds the colliders, triggers included, that a ball touches, as many as there is room for.</summary>
    /// <returns>How many were written to <paramref name="results"/>.</returns>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, LayerMask layers)
    {
        var ball = ConvexShape.Sphere(center, radius);
        BroadPhase.Find(new Bounds(center, center).Grown(radius), layers, _near);
        var count = 0;
        foreach (var proxy in _near)
        {
            if (count < results.Length && ball.GapTo(proxy.Shape, out _) <= 0)
            {
                results[count++] = proxy.Collider;
            }
        }

        return count;
    }

    /// <summary>The first collider on a ray, triggers included, but not one that the ray starts inside.</summary>
    public RayHit? CastRay(Ray ray, LayerMask layers, float maxDistance = float.PositiveInfinity)
    {
        ray = ray with { Direction = ray.Direction.Normalized() };
        BroadPhase.Find(ray, layers, _near);
        RayHit? nearest = null;
        foreach (var proxy in _near)
        {
            if (proxy.Collider.CastRay(ray) is { } hit && hit.Distance < (nearest?.Distance ?? maxDistance))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    internal void Add(ColliderProxy proxy)
    {
        proxy.Serial = _enabledCount++;
        MarkChanged(proxy);
    }

    internal void MarkChanged(ColliderProxy proxy)
    {
        BroadPhase.MarkChanged(proxy);
        _contacts.MarkChanged(proxy);
    }

    internal void Remove(ColliderProxy proxy)
    {
        BroadPhase.Remove(proxy);
        _contacts.Remove(proxy);
    }

    internal LayerMask LayersTouching(int layer) =>
        (_layerTables ??= _engine.Content.All<LayerTable>()) is [var table, ..]
            ? table.LayersTouching(layer)
            : LayerMask.All;

    /// <summary>Replaces <paramref name="found"/> by the solids in a box that can hold back a collider.</summary>
    internal void FindSolids(ColliderProxy mover, Bounds box, List<ColliderProxy> found)
    {
        BroadPhase.Find(box, LayersTouching(mover.Layer), found);
        for (var i = found.Count - 1; i >= 0; i--)
        {
            var other = found[i];
            if (other == mover || other.Collider.IsTrigger || (other.Body is not null && other.Body == mover.Body))
            {
                found.RemoveAt(i);
            }
        }
    }

    internal void Step(float seconds)
    {
        if (!StepsByItself)
        {
            return;
        }

        foreach (var body in Bodies)
        {
            body.Step(seconds);
        }

        _contacts.Update();
    }

    /// <summary>Corrects the steps that characters just took, so that none is drawn inside an obstacle.</summary>
    internal void HoldBackCharacters(float seconds)
    {
        if (!StepsByItself)
        {
            return;
        }

        foreach (var body in Bodies)
        {
            body.HoldBack(seconds);
        }
    }
}
