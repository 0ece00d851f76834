namespace Combwick;

/// <summary>A planted flower. It speeds up the hives near its garden, and knows which bees are on or near it.</summary>
public sealed class FlowerObject : SceneComponent
{
    [Editable] private Transform[] _sittingPoints = [];

    /// <summary>The id of its entry in the flower catalogue.</summary>
    [Editable] public string ConfigId { get; set; } = "";

    /// <summary>Honey a second.</summary>
    [Editable] public float ProductionSpeed { get; set; } = 1;

    /// <summary>Whether it goes back into the bag when another is planted in its place.</summary>
    [Editable] public bool Claimable { get; set; } = true;

    private readonly HashSet<Bee> _bees = [];
    private readonly HashSet<Bee> _incomingBees = [];

    [Editable] public BindableEvent<FlowerObject> OnBeesChanged { get; } = new();

    public IReadOnlyCollection<Bee> Bees => _bees;

    public IReadOnlyCollection<Bee> IncomingBees => _incomingBees;

    public bool AnyBees => _bees.Count > 0;

    public bool AnyIncomingBees => _incomingBees.Count > 0;

    public int TotalBees => _bees.Count + _incomingBees.Count;

    public void AddBee(Bee bee, bool incoming)
    {
        if ((incoming ? _incomingBees : _bees).Add(bee))
        {
            OnBeesChanged.Invoke(this);
        }
    }

    public void RemoveBee(Bee bee)
    {
        if (_bees.Remove(bee) || _incomingBees.Remove(bee))
        {
            OnBeesChanged.Invoke(this);
        }
    }

    public Vector3 GetSittingPoint() => (RandomUtils.Select(_sittingPoints) ?? Transform).Position;
}
