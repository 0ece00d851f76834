namespace Kestrova.Engine.Graphics;

/// <summary>Shows the mesh of the <see cref="MeshFilter"/> beside it.</summary>
public sealed class MeshRenderer : SceneComponent
{
    /// <summary>Shared with every renderer that names it. Without one the mesh is lit and untinted.</summary>
    [Editable] public Material? Material { get; set; }

    [Editable] public bool CastsShadow { get; set; } = true;

    private MeshFilter? _filter;
    private Material? _own;

    public Mesh? Mesh => (_filter ??= Find<MeshFilter>())?.Mesh;

    /// <summary>A material that can be changed without touching other renderers; it is copied on first use.</summary>
    public Material OwnMaterial =>
        _own is not null && _own == Material ? _own : Material = _own = Material?.Copy() ?? new Material();

    protected override void OnEnable() => Engine.Stage.Renderers.Add(this);

    protected override void OnDisable() => Engine.Stage.Renderers.Remove(this);
}
