/*
 * Reads BeeCount from the hive's current LevelDescriptor and adds or destroys bees until _bees
 * holds that many, on enabling, on each level event and on UpdateState. It relies on HiveObject
 * going first, whose OnCreate fills Upgradable and whose own level handler refreshes the
 * descriptor index.
 */
namespace Combwick;

/// <summary>Keeps as many bees about a hive as its stage or level asks for.</summary>
[ExecutionOrder(1)]
public sealed class HiveBeeManager : SceneComponent
{
    [Editable] private Bee[] _beeTemplates = [];
    [Editable] private Transform? _beesParent;

    private readonly HashSet<Bee> _bees = [];
    private HiveObject _hive = null!;

    public Vector3 BeePlacementPosition => Transform.Position;

    protected override void OnCreate() => _hive = Require<HiveObject>();

    protected override void OnEnable()
    {
        _hive.Upgradable.OnLevelChanged.Add(HandleLevelChanged);
        SyncBeeCount();
    }

    protected override void OnDisable() => _hive.Upgradable.OnLevelChanged.Remove(HandleLevelChanged);

    public void UpdateState() => SyncBeeCount();

    public void SyncBeeCount()
    {
        // A negative count would keep the first loop going on an empty set, where First throws.
        var wanted = Math.Max(_hive.LevelDescriptor.BeeCount, 0);
        while (_bees.Count > wanted)
        {
            DestroyBee(_bees.First());
        }

        while (_bees.Count < wanted)
        {
            AddBee();
        }
    }

    public Bee AddBee()
    {
        var bee = RandomUtils.Select(_beeTemplates)!.Instantiate(_beesParent);
        bee.Transform.Position = BeePlacementPosition;
        bee.Transform.Rotation = Quaternion.Identity;
        bee.Hive = _hive;
        _bees.Add(bee);
        return bee;
    }

    public void DestroyBee(Bee bee)
    {
        // Taking the bee out of the set at once makes the count in SyncBeeCount fall with each
        // call. A bee that is not in the set is left alone.
        if (_bees.Remove(bee))
        {
            bee.SceneObject.Destroy();
        }
    }

    private void HandleLevelChanged(IUpgradable upgradable) => SyncBeeCount();
}
