namespace Kestrova.Core;

/// <summary>The key under which an object's state is saved: written once in content, and unique in its scene.</summary>
[ExecutionOrder(-50)]
public sealed class PersistentId : SceneComponent, IUniqueContent
{
    [Editable] private string? _id;

    private PersistentIdTracker? _registeredTracker;

    /// <summary>A new value is registered the next time that the component is enabled.</summary>
    public string Id
    {
        get => _id ?? "";
        set => _id = value;
    }

    public string? RegisteredId { get; private set; }

    public bool IsValid => _registeredTracker is not null;

    public PersistentIdTracker? Tracker { get; private set; }

    /// <summary>Ids count only in the scenes of the content, not in templates or scenes made in code.</summary>
    public bool IsApplicable => SceneObject.Scene is { BuildIndex: >= 0 };

    public Guid Guid => Guid.Parse(Id);

    string IUniqueContent.UniqueKey => Id;

    protected override void OnCreate() =>
        Tracker = IsApplicable ? PersistentIdTrackerManager.Obtain(SceneObject) : null;

    protected override void OnEnable() => RefreshRegistration();

    protected override void OnDisable() => Unregister();

    /// <summary>The nearest id on the object or above it, active or not.</summary>
    public static PersistentId? TryFind(SceneObject sceneObject) => sceneObject.FindInParents<PersistentId>();

    public static PersistentId Find(SceneObject sceneObject) =>
        TryFind(sceneObject) ?? throw new InvalidOperationException("Could not find a persistent ID for this object.");

    public void GenerateNewId()
    {
        if (IsApplicable)
        {
            _id = Guid.NewGuid().ToString();
            RefreshRegistration();
        }
    }

    public override string ToString() => Id;

    private void RefreshRegistration()
    {
        Unregister();
        if (!IsApplicable)
        {
            _id = null;
        }
        else if (IsLive)
        {
            Tracker = PersistentIdTrackerManager.Obtain(SceneObject);
            Register(Tracker);
        }
    }

    private void Register(PersistentIdTracker tracker)
    {
        if (_registeredTracker is not null)
        {
            throw new InvalidOperationException("Already registered.");
        }

        if (Id.Length > 0)
        {
            tracker.TrackOrThrow(this);
            (_registeredTracker, RegisteredId) = (tracker, Id);
        }
    }

    private void Unregister()
    {
        _registeredTracker?.Untrack(this);
        (_registeredTracker, RegisteredId) = (null, null);
    }
}
