/*
 * Keeps the flowers under one container and switches a group of objects on while a bee sits on any
 * of them. Planting attaches a flower and announces it; unplanting announces it, destroys it and
 * drops it from the list. The Replace methods clear the slot before they plant, which is what
 * keeps it to a single flower. Each bee event makes the cell look at its flowers afresh.
 */
namespace Combwick;

/// <summary>One slot of a garden. It always holds one flower: planting replaces it.</summary>
public sealed class GardenCellObject : SceneComponent
{
    [Editable] private Transform _flowerContainer = null!;

    /// <summary>Shown while a bee sits here.</summary>
    [Editable] private SceneObject[] _activatedObjects = [];

    private List<FlowerObject>? _flowers;
    private bool _active;

    [Editable] public BindableEvent<GardenCellObject, FlowerObject> OnPlanted { get; } = new();

    [Editable] public BindableEvent<GardenCellObject, FlowerObject> OnUnplanted { get; } = new();

    public int Index { get; set; }

    public int Number => Index + 1;

    public IReadOnlyList<FlowerObject> Flowers => Planted;

    /// <summary>
    /// Throws when two flowers are present. Plant does not remove the old one, so an occupied cell
    /// has to go through Replace.
    /// </summary>
    public FlowerObject? Flower => Planted.SingleOrDefault();

    public bool IsActive
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                _active = value;
                _activatedObjects.SetActive(value);
            }
        }
    }

    /// <summary>Found on first use, because a locked garden's cells are saved before they are created.</summary>
    private List<FlowerObject> Planted => _flowers ??= _flowerContainer.FindAllInChildren<FlowerObject>();

    protected override void OnEnable() => Planted.ForEach(flower => flower.OnBeesChanged.Add(HandleBeesChanged));

    protected override void OnDisable() => Planted.ForEach(flower => flower.OnBeesChanged.Remove(HandleBeesChanged));

    public static FlowerObject CreateFlower(FlowerConfig config) => config.Template.Instantiate();

    public void Plant(FlowerObject flower)
    {
        Planted.Add(flower);
        flower.Transform.SetParent(_flowerContainer, keepWorldPose: false);
        flower.Transform.LocalPosition = Vector3.Zero;
        // A cell that is not live leaves the subscription to OnEnable, which walks the same list.
        if (IsLive)
        {
            flower.OnBeesChanged.Add(HandleBeesChanged);
        }

        OnPlanted.Invoke(this, flower);
    }

    public void Unplant(FlowerObject flower)
    {
        flower.OnBeesChanged.Remove(HandleBeesChanged);
        flower.Transform.SetParent(null);
        // Listeners run before the flower is destroyed or taken off the list, so they can still
        // read it.
        OnUnplanted.Invoke(this, flower);
        flower.SceneObject.Destroy();
        Planted.Remove(flower);
        // Checked after the removal, so bees on the departed flower no longer keep the cell
        // active.
        HandleBeesChanged(flower);
    }

    /// <summary>
    /// Unplant removes from the list, which must not change while it is being walked, hence the
    /// copy.
    /// </summary>
    public void Clear() => Planted.ToList().ForEach(Unplant);

    public void Replace(FlowerObject flower)
    {
        Clear();
        Plant(flower);
    }

    public FlowerObject Replace(FlowerConfig config)
    {
        var flower = CreateFlower(config);
        Replace(flower);
        return flower;
    }

    /// <summary>Plants a flower from a character's bag, which gets the old one if that can be claimed.</summary>
    public void Replace(ICharacterInventory inventory, FlowerInventoryItem item)
    {
        var old = Flower;
        // The config is looked up before the cell is cleared, so an unknown id throws with both
        // the cell and the bag untouched.
        Replace(this.GetServiceLocator().Flower.GetConfig(item.Id));
        inventory.Remove(item);
        if (old is { Claimable: true })
        {
            inventory.Add(new FlowerInventoryItem(old.ConfigId));
        }
    }

    private void HandleBeesChanged(FlowerObject changed) => IsActive = Planted.Exists(static flower => flower.AnyBees);
}
