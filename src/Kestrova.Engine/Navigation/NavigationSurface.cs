namespace Kestrova.Engine.Navigation;

/// <summary>The ground that agents may walk on, as the enabled solid colliders were at the last rebuild.</summary>
public sealed class NavigationSurface : SceneComponent
{
    [Editable] private LayerMask _walkableLayers = LayerMask.All;
    [Editable] private LayerMask _obstacleLayers;

    /// <summary>How far agents keep from obstacles, shores and cliffs.</summary>
    [Editable] private float _agentRadius = 0.35f;

    /// <summary>Agents pass under obstacles that are higher above the ground than this.</summary>
    [Editable] private float _agentHeight = 1.8f;

    [Editable] private float _stepHeight = 0.4f;

    private readonly List<ColliderProxy> _solids = [];
    private readonly PathFinder _paths;

    public NavigationSurface() => _paths = new PathFinder(Grid);

    public int BuildCount { get; private set; }

    internal WalkGrid Grid { get; } = new();

    protected override void OnDestroy()
    {
        if (Engine.Navigation.Surface == this)
        {
            Engine.Navigation.Use(null);
        }
    }

    public void Rebuild()
    {
        FindSolids(_walkableLayers);
        Grid.Reset(_solids.Aggregate(_solids.FirstOrDefault()?.Bounds ?? default, (all, one) => all.Union(one.Bounds)));
        var painter = new GridPainter(Grid, _agentRadius);
        _solids.ForEach(painter.LayGround);
        painter.CloseEdges(_stepHeight);

        FindSolids(_obstacleLayers);
        _solids.ForEach(obstacle => painter.CloseAround(obstacle, _agentHeight));
        painter.NumberRegions();

        _paths.FitGrid();
        BuildCount++;
        Engine.Navigation.Use(this);
    }

    /// <summary>Adds the corners of a path, seen from above, that ends as near to its goal as one can get.</summary>
    public void PlanPath(Vector2 from, Vector2 to, List<Vector2> corners) => _paths.Plan(from, to, corners);

    private void FindSolids(LayerMask layers)
    {
        Engine.Physics.BroadPhase.Find(Bounds.Everything, layers, _solids);
        _solids.RemoveAll(proxy => proxy.Collider.IsTrigger || proxy.Bounds.Size == Vector3.Zero);
    }
}
