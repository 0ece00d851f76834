namespace Kestrova.Core;

/// <summary>Collects its scene's persistable components for the service, and asks for their state.</summary>
[ExecutionOrder(100)]
public abstract class ScenePersistenceManagerBase<TState> : SceneComponent
    where TState : class
{
    [Editable] public bool LoadOnStart { get; set; } = true;

    /// <summary>Whether the state is asked for on the first frame itself, or one frame later.</summary>
    [Editable] public bool LoadOnFirstFrame { get; set; } = true;

    [Editable] public bool IncludeInactiveObjects { get; set; }

    /// <summary>Whether the scene is collected again for every save and load, or only once.</summary>
    [Editable] public bool EnumeratePersistablesDynamically { get; set; }

    private List<IPersistentState<TState>> _persistableObjects = [];
    private IPersistenceService<TState>? _persistenceService;

    /// <summary>The collected components in hierarchy order, without those destroyed since.</summary>
    public IEnumerable<IPersistentState<TState>> PersistableObjects
    {
        get
        {
            if (EnumeratePersistablesDynamically)
            {
                RescanSceneObjects();
            }

            return _persistableObjects.Where(owner => owner is not EngineObject { IsDestroyed: true });
        }
    }

    protected override void OnCreate()
    {
        _persistenceService = GetPersistenceService();
        _persistenceService.SetActiveScenePersistenceManager(this);
        RescanSceneObjects();
    }

    protected override void OnFirstFrame()
    {
        if (LoadOnStart && _persistenceService is not null)
        {
            this.SkipFramesAndRun(LoadOnFirstFrame ? 0 : 1, _persistenceService.LoadActiveSceneState);
        }
    }

    protected override void OnDestroy() => _persistenceService?.ClearActiveScenePersistenceManager(this);

    public void RescanSceneObjects() =>
        _persistableObjects = SceneObject.Scene!.FindAll<IPersistentState<TState>>(IncludeInactiveObjects);

    protected abstract IPersistenceService<TState> GetPersistenceService();
}
