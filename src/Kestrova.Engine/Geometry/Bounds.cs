/*
 * Answers overlap and containment and derives new boxes from the two corners alone, without
 * changing a box in place. Around and Union build boxes up, while Transformed works from the
 * centre and half size. The tests expect Min to be no greater than Max on each axis.
 */
namespace Kestrova.Engine.Geometry;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds Everything { get; } = new(new Vector3(float.MinValue), new Vector3(float.MaxValue));

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // Starting from the first point keeps the origin out of the result; an empty span gives a
        // box of no size at the origin.
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
        {
            bounds = bounds.Union(new Bounds(point, point));
        }

        return bounds;
    }

    /// <summary>
    /// Touching counts: boxes that share only a face, edge or corner overlap.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool Contains(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest aligned box that holds this one after <paramref name="matrix"/> has moved it.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Extents;
        // Each row says where one axis goes, and absolute values add up the furthest reach. A
        // quarter turn about z takes half sizes (2, 1, 0) to (1, 2, 0).
        var extents = (Vector3.Abs(matrix.X.AsVector3()) * half.X)
            + (Vector3.Abs(matrix.Y.AsVector3()) * half.Y)
            + (Vector3.Abs(matrix.Z.AsVector3()) * half.Z);
        return new Bounds(center - extents, center + extents);
    }
}
