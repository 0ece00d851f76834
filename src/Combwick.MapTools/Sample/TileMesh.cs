namespace Combwick.MapTools;

/// <summary>
/// A hexagonal tile made of rings of six vertices, in the order that <see cref="MapGenerator.SetUVs"/> expects. The
/// first ring is its top. It is all grass to the ground shading.
/// </summary>
public sealed class TileMesh : Mesh
{
    private const int Corners = 6;

    /// <summary>The radius and height of each ring, from the top down.</summary>
    [Editable] private Vector2[] _rings = [];

    protected override MeshData Build()
    {
        var vertices = Enumerable.Range(0, _rings.Length * Corners).ToArray();
        var top = Enumerable.Range(1, Corners - 2).SelectMany(corner => new[] { 0, corner, corner + 1 });
        return new MeshData(
            [.. vertices.Select(PositionOf)],
            [.. vertices.Select(vertex => vertex < Corners ? Vector3.UnitY : Outwards(vertex))],
            [.. vertices.Select(_ => new Color(1, 0, 0))],
            [.. top, .. vertices.SkipLast(Corners).SelectMany(SideBelow)]);
    }

    private static Vector3 Outwards(int vertex) =>
        new(float.CosPi((1 - vertex) / 3f), 0, float.SinPi((1 - vertex) / 3f));

    private static int[] SideBelow(int vertex)
    {
        var next = vertex - (vertex % Corners) + ((vertex + 1) % Corners);
        return [vertex, vertex + Corners, next, next, vertex + Corners, next + Corners];
    }

    private Vector3 PositionOf(int vertex)
    {
        var ring = _rings[vertex / Corners];
        return (Outwards(vertex) * ring.X) with { Y = ring.Y };
    }
}
