using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>
/// Merges many meshes into each draw call, by moving their vertices into the world and working their materials
/// into their colours. For meshes as small as ours that costs less than a call for each kind would.
/// </summary>
internal sealed class MeshStream(GpuDevice gpu)
{
    private readonly TriangleStream<Vertex> _triangles = new(gpu, new(3), new(3), VertexField.Color, new(2));

    /// <summary>Adds the triangles that face <paramref name="eye"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(in MeshInstance instance, Vector3 eye)
    {
        var data = instance.Mesh.Data;
        var vertices = _triangles.AddVertices(data.Positions.Length);
        Place(instance, vertices);
        var (indices, handedness) = (data.Indices, float.CopySign(1, instance.Volume));
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var corner = vertices[indices[i]].Position;
            var front = Vector3.Cross(
                vertices[indices[i + 1]].Position - corner, vertices[indices[i + 2]].Position - corner);
            if (Vector3.Dot(front, eye - corner) * handedness > 0)
            {
                _triangles.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
            }
        }
    }

    public void Flush() => _triangles.Flush();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Place(in MeshInstance instance, Span<Vertex> vertices)
    {
        var data = instance.Mesh.Data;
        var (positions, normals, uvs) = (data.Positions, data.Normals, data.TextureCoordinates);
        var colors = MemoryMarshal.Cast<Color, Vector4>(data.Colors.AsSpan());
        var (world, turn, paint) = (instance.World, NormalMatrix(instance), ColorMatrix(instance));
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var vertex = ref vertices[i];
            vertex.Position = Vector3.Transform(positions[i], world);
            vertex.Normal = Vector3.TransformNormal(normals[i], turn);
            vertex.Color = PackedColor.From(Vector4.Transform(colors[i], paint));
            vertex.Uv = i < uvs.Length ? uvs[i] : default;
        }
    }

    /// <summary>Keeps normals upright under uneven scales. The shader leaves vertices without a normal unlit.</summary>
    private static Matrix4x4 NormalMatrix(in MeshInstance instance) =>
        instance.Material?.Shading != Shading.Unlit && Matrix4x4.Invert(instance.World, out var inverse)
            ? Matrix4x4.Transpose(inverse)
            : default;

    private static Matrix4x4 ColorMatrix(in MeshInstance instance)
    {
        var tint = instance.Tint.ToVector();
        var (red, green, blue) = instance.Material is { Shading: Shading.Ground } ground
            ? GroundMaterial.ColorsOf(ground)
            : (Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ);
        return Matrix4x4.Create(red * tint, green * tint, blue * tint, Vector4.UnitW * tint);
    }

    private struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public PackedColor Color;
        public Vector2 Uv;
    }
}
