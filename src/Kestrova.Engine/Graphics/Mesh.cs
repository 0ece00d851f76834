namespace Kestrova.Engine.Graphics;

/// <summary>A shape to draw. It never changes; its triangles are made when first needed, on any thread.</summary>
public abstract class Mesh : ConfigAsset
{
    private MeshData? _data;
    private Bounds? _bounds;

    public MeshData Data => _data ?? LazyInitializer.EnsureInitialized(ref _data, Build);

    public Bounds Bounds => _bounds ??= Bounds.Around(Data.Positions);

    public static Mesh From(MeshData data) => new ReadyMesh(data);

    protected abstract MeshData Build();

    private sealed class ReadyMesh(MeshData data) : Mesh
    {
        protected override MeshData Build() => data;
    }
}
