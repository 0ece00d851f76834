/*
 * Measure stretches one box around the mesh, while CastRay goes through the indices three at a
 * time and keeps the nearest hit. Both take their points through the transform and look the mesh
 * up anew. Without a mesh, Measure falls back to a default box and no ray hits.
 */
namespace Kestrova.Engine.Physics;

/// <summary>
/// The mesh of the <see cref="MeshFilter"/> beside it. Rays meet the fronts of its triangles; everything else meets the
/// box around them.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? Mesh => Find<MeshFilter>()?.Mesh;

    internal override ConvexShape Measure()
    {
        var box = Mesh?.Bounds ?? default;
        return Stretch(Transform.ToWorldPoint(Center + box.Center), box.Extents);
    }

    internal override RayHit? CastRay(Ray ray)
    {
        RayHit? nearest = null;
        var mesh = Mesh?.Data;
        for (var first = 0; first < mesh?.Indices.Length; first += 3)
        {
            // Negated so that the first hit, compared with null, also gets in; at equal distances
            // the earlier triangle stays.
            if (CastAtTriangle(ray, mesh, first) is { } hit && !(hit.Distance >= nearest?.Distance))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    private RayHit? CastAtTriangle(Ray ray, MeshData mesh, int first)
    {
        var (a, b, c) = (mesh.Indices[first], mesh.Indices[first + 1], mesh.Indices[first + 2]);
        var corner = Transform.ToWorldPoint(Center + mesh.Positions[a]);
        var toB = Transform.ToWorldPoint(Center + mesh.Positions[b]) - corner;
        var toC = Transform.ToWorldPoint(Center + mesh.Positions[c]) - corner;
        var normal = Vector3.Cross(toB, toC);
        // Above zero only when the ray runs against the normal, so the test below turns backs
        // away.
        var approach = -Vector3.Dot(ray.Direction, normal);
        var distance = Vector3.Dot(ray.Origin - corner, normal) / approach;
        var swept = Vector3.Cross(ray.Origin - corner, ray.Direction);
        var (shareOfB, shareOfC) = (Vector3.Dot(toC, swept) / approach, -Vector3.Dot(toB, swept) / approach);
        // Shares of 0.25 and 0.5 leave 0.25 for corner a, so the point is inside; a sum over 1
        // lies beyond the edge from b to c.
        if (approach <= 0 || distance < 0 || shareOfB < 0 || shareOfC < 0 || shareOfB + shareOfC > 1)
        {
            return null;
        }

        var coordinate = mesh.TextureCoordinates is [_, ..] mapped
            ? mapped[a] + ((mapped[b] - mapped[a]) * shareOfB) + ((mapped[c] - mapped[a]) * shareOfC)
            : Vector2.Zero;
        return new RayHit(this, distance, coordinate);
    }
}
