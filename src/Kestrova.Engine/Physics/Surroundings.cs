namespace Kestrova.Engine.Physics;

/// <summary>
/// The ground and the obstacles around an upright character, seen from above. Ground is level at its collider's top.
/// </summary>
internal sealed class Surroundings(PhysicsWorld world, LayerMask groundLayers)
{
    /// <summary>Errors this small are left alone, so that a character at rest never moves.</summary>
    public const float Tolerance = 0.002f;

    private const float Depth = 20;
    private const float SeamWidth = 0.02f;
    private const int MostPushes = 8;

    private readonly List<ColliderProxy> _solids = [];
    private Bounds _body;

    public float Radius => _body.Extents.X;

    public void LookAround(ColliderProxy own, float distance)
    {
        _body = own.Bounds;
        var margin = new Vector3(distance, 0, distance);
        world.FindSolids(own, new Bounds(_body.Min - margin - (Vector3.UnitY * Depth), _body.Max + margin), _solids);
    }

    /// <summary>The height of the highest ground within <paramref name="radius"/> of a spot, if there is any.</summary>
    public float? GroundAt(Vector2 spot, float radius = SeamWidth)
    {
        float? height = null;
        foreach (var solid in _solids)
        {
            var top = solid.Bounds.Max.Y;
            if (groundLayers.Contains(solid.Layer) && !(top <= height) && GapTo(solid, spot, radius, out _) <= 0)
            {
                height = top;
            }
        }

        return height;
    }

    public bool IsFree(Vector2 spot) => !FindObstacle(spot, out _);

    /// <summary>Where the obstacles push a spot out to; nowhere if it is wedged or too deep.</summary>
    public Vector2? PushOut(Vector2 spot)
    {
        for (var i = 0; i < MostPushes; i++)
        {
            if (!FindObstacle(spot, out var push))
            {
                return spot;
            }

            spot += push;
        }

        return null;
    }

    /// <summary>Measures from a column as tall as the solid, so that the way off it is always level.</summary>
    private static float GapTo(ColliderProxy solid, Vector2 spot, float radius, out Vector3 away)
    {
        var center = new Vector3(spot.X, solid.Bounds.Center.Y, spot.Y);
        if (!solid.Bounds.Overlaps(new Bounds(center, center).Grown(radius)))
        {
            away = Vector3.Zero;
            return float.PositiveInfinity;
        }

        return ConvexShape.Capsule(center, Vector3.UnitY * solid.Bounds.Size.Y, radius).GapTo(solid.Shape, out away);
    }

    private bool FindObstacle(Vector2 spot, out Vector2 push)
    {
        foreach (var solid in _solids)
        {
            var standsInTheWay = !groundLayers.Contains(solid.Layer)
                && solid.Bounds.Max.Y > _body.Min.Y
                && solid.Bounds.Size != Vector3.Zero;
            if (standsInTheWay && GapTo(solid, spot, Radius, out var away) is var gap and < -Tolerance)
            {
                push = away.XZ() * -gap;
                return true;
            }
        }

        push = Vector2.Zero;
        return false;
    }
}
