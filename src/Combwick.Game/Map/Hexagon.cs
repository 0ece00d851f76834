namespace Combwick;

/// <summary>One cell of the ground. When it appears or is blocked, the helpers' paths are planned anew.</summary>
public sealed class Hexagon : SceneComponent
{
    [Editable] private int _row;
    [Editable] private int _column;
    [Editable] private bool _blocked;
    [Editable] private Collider _blockingCollider = null!;

    [Editable] public MeshFilter MeshFilter { get; private set; } = null!;

    [Editable] public MeshRenderer? MeshRenderer { get; private set; }

    private readonly List<IHexagonObject> _objects = [];

    public HexagonVisuals? Visuals { get; set; }

    public IReadOnlyList<IHexagonObject> Objects => _objects;

    public CellAddress Address
    {
        get => CellAddress.At(_row, _column);
        set => (_row, _column) = value;
    }

    /// <summary>
    /// A blocked cell's collider is solid: bodies are pushed off it, and paths go round it. Creation leaves the
    /// collider as the content made it.
    /// </summary>
    public bool IsBlocked
    {
        get => _blocked;
        set
        {
            if (_blocked != value)
            {
                _blocked = value;
                _blockingCollider.IsTrigger = !value;
                this.GetSceneScanner().NavigationSurface.Refresh();
            }
        }
    }

    protected override void OnCreate() => Visuals = Find<HexagonVisuals>();

    protected override void OnEnable() => this.GetSceneScanner().NavigationSurface.Refresh();
}
