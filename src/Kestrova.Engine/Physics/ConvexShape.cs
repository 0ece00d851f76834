using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrova.Engine.Physics;

/// <summary>
/// A convex shape in the world: a core with corners, padded all round by <see cref="Rounding"/>. A sphere is a padded
/// point and a capsule a padded line, so that distances to them come out exact.
/// </summary>
/// <param name="Sides">The corners of the core's cross-section, the first on its x axis; 0 for a box.</param>
internal readonly record struct ConvexShape(
    Vector3 Center, Vector3 HalfX, Vector3 HalfY, Vector3 HalfZ, float Rounding = 0, int Sides = 0) : ISupportMappable
{
    public const int MostSides = 32;

    private static readonly Vector2[][] CornersBySides = [.. Enumerable.Range(0, MostSides + 1).Select(CornersOf)];

    public Bounds Bounds => new(
        -new Vector3(ReachAlong(-Vector3.UnitX), ReachAlong(-Vector3.UnitY), ReachAlong(-Vector3.UnitZ)),
        new Vector3(ReachAlong(Vector3.UnitX), ReachAlong(Vector3.UnitY), ReachAlong(Vector3.UnitZ)));

    public static ConvexShape Sphere(Vector3 center, float radius) => Capsule(center, Vector3.Zero, radius);

    public static ConvexShape Capsule(Vector3 center, Vector3 halfLine, float radius) =>
        new(center, Vector3.Zero, halfLine, Vector3.Zero, radius);

    /// <summary>How far the shape extends from the world's origin along a direction of length 1.</summary>
    public float ReachAlong(Vector3 direction) => Vector3.Dot(Center + FarthestCorner(direction), direction) + Rounding;

    /// <summary>The space between two shapes, negative where they overlap.</summary>
    /// <param name="away">The way that leads this shape off the other; zero if even their cores overlap.</param>
    public float GapTo(in ConvexShape other, out Vector3 away)
    {
        var apart = NarrowPhase.Distance(
            other, this, JQuaternion.Identity, Center - other.Center, out _, out _, out var normal, out var distance);
        away = apart ? normal : Vector3.Zero;
        return distance - Rounding - other.Rounding;
    }

    /// <summary>How far a ray from outside travels until it meets the shape, if it does.</summary>
    public float? CastRay(Ray ray) =>
        NarrowPhase.RayCast(new Padded(this), ray.Origin - Center, ray.Direction, out var distance, out _)
        && distance > 0
            ? distance
            : null;

    public void SupportMap(in JVector direction, out JVector result) => result = FarthestCorner(direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;

    private static Vector2[] CornersOf(int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => new Vector2(float.CosPi(2f * i / sides), float.SinPi(2f * i / sides))),
    ];

    private Vector3 FarthestCorner(Vector3 direction)
    {
        var across = new Vector2(Vector3.Dot(direction, HalfX), Vector3.Dot(direction, HalfZ));
        var best = Sides == 0 ? Vector2.CopySign(Vector2.One, across) : Vector2.Zero;
        foreach (var corner in CornersBySides[Sides])
        {
            best = Vector2.Dot(corner, across) > Vector2.Dot(best, across) ? corner : best;
        }

        return (HalfX * best.X) + (HalfZ * best.Y) + (Vector3.Dot(direction, HalfY) < 0 ? -HalfY : HalfY);
    }

    private readonly struct Padded(ConvexShape shape) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) =>
            result = shape.FarthestCorner(direction) + ((Vector3)JVector.NormalizeSafe(direction) * shape.Rounding);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
