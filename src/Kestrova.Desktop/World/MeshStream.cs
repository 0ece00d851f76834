using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>
/// Merges any number of meshes into one draw call, by moving their vertices into the world and working their materials
/// into their colours. For meshes as small as ours that costs less than a call for each kind would.
/// </summary>
internal sealed class MeshStream(GpuDevice gpu)
{
    private readonly TriangleStream<Vertex> _triangles = new(gpu, new(3), new(3), VertexField.Color, new(2));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(in MeshInstance instance)
    {
        var data = instance.Mesh.Data;
        var (positions, normals) = (data.Positions, data.Normals);
        var colors = MemoryMarshal.Cast<Color, Vector4>(data.Colors.AsSpan());
        var vertices = _triangles.Add(positions.Length, data.Indices, mirrored: instance.Volume < 0);
        var (world, turn, paint) = (instance.World, NormalMatrix(instance), ColorMatrix(instance));
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var vertex = ref vertices[i];
            vertex.Position = Vector3.Transform(positions[i], world);
            vertex.Normal = Vector3.TransformNormal(normals[i], turn);
            vertex.Color = PackedColor.From(Vector4.Transform(colors[i], paint));
        }

        if (instance.Material?.Texture is not null)
        {
            for (var i = 0; i < vertices.Length; i++)
            {
                vertices[i].Uv = i < data.TextureCoordinates.Length ? data.TextureCoordinates[i] : default;
            }
        }
    }

    public void Flush() => _triangles.Flush();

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
