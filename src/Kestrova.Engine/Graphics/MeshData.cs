namespace Kestrova.Engine.Graphics;

/// <summary>
/// Triangles with one normal and colour for each position. A face is seen from the side on which its corners run
/// clockwise, which is where Cross(b - a, c - a) points. The arrays are never written to once they are here.
/// </summary>
public sealed record MeshData(Vector3[] Positions, Vector3[] Normals, Color[] Colors, int[] Indices)
{
    /// <summary>One for each position, or none.</summary>
    public Vector2[] TextureCoordinates { get; init; } = [];
}
