namespace Kestrova.Desktop;

/// <summary>A mesh where it stands in this frame.</summary>
internal readonly struct MeshInstance(Mesh mesh, in Matrix4x4 world, Material? material, Color tint, bool castsShadow)
{
    public readonly Matrix4x4 World = world;

    public Mesh Mesh { get; } = mesh;

    public Material? Material { get; } = material;

    public Color Tint { get; } = tint;

    public Bounds Bounds { get; } = mesh.Bounds.Transformed(world);

    /// <summary>How the matrix scales volumes: 0 if it flattens the mesh, negative if it mirrors it.</summary>
    public float Volume { get; } =
        Vector3.Dot(world.X.AsVector3(), Vector3.Cross(world.Y.AsVector3(), world.Z.AsVector3()));

    public bool IsSeeThrough => Tint.A < 1;

    public bool CastsShadow => castsShadow && !IsSeeThrough;
}
