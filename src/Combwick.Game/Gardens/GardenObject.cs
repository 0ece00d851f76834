/*
 * Collects the cells beneath it, numbers them by position and passes their planting events on as
 * its own. It watches planted flowers for bees, and the first bee to sit down sets a flag that
 * switches the ambient sound on. The save holds that flag and a map from slot number to flower id.
 * Loading puts each saved flower back through its cell's Replace, so the usual planting events are
 * raised while the garden is enabled, and then it restores the flag.
 */
namespace Combwick;

/// <summary>A bed of flower slots that feeds the hives near it once it is unlocked.</summary>
public sealed class GardenObject : SceneComponent, IPersistentState
{
    /// <summary>Switched on for good by the first bee that sits on a flower planted here.</summary>
    [Editable] private SceneObject? _gardenAmbientSound;

    /// <summary>
    /// Reused by each call of GetRandomFlower instead of building a new list; its contents mean
    /// nothing between calls.
    /// </summary>
    private readonly List<FlowerObject> _tempFlowers = [];
    private GardenCellObject[]? _cells;
    private bool _activatedByBees;

    [Editable] public BindableEvent<GardenObject, GardenCellObject> OnFlowersUpdated { get; } = new();

    [Editable] public BindableEvent<GardenObject, GardenCellObject, FlowerObject> OnFlowerPlanted { get; } = new();

    public Unlockable Unlockable => field ??= Require<Unlockable>();

    /// <summary>
    /// The position in this list is the slot number used in the save, so changing the order of the
    /// cells moves saved flowers to other slots. Inactive cells are included and hold their place.
    /// </summary>
    public IReadOnlyList<GardenCellObject> Cells =>
        _cells ??= [.. FindAllInChildren<GardenCellObject>(includeInactive: true)];

    public IEnumerable<FlowerObject> Flowers => Cells.SelectMany(cell => cell.Flowers);

    private string Id => this.GetPersistentId();

    protected override void OnEnable()
    {
        this.GetSceneScanner().RegisterGarden(this);
        Unlockable.OnLockStatusChanged.Add(HandleLockChanged);
        foreach (var (index, cell) in Cells.Index())
        {
            cell.Index = index;
            cell.OnPlanted.Add(HandlePlanted);
            cell.OnUnplanted.Add(HandleUnplanted);
        }

        UpdateAmbientSound();
    }

    protected override void OnDisable()
    {
        this.GetSceneScanner().UnregisterGarden(this);
        Unlockable.OnLockStatusChanged.Remove(HandleLockChanged);
        foreach (var cell in Cells)
        {
            cell.OnPlanted.Remove(HandlePlanted);
            cell.OnUnplanted.Remove(HandleUnplanted);
        }
    }

    /// <summary>The first flower that no bee has chosen, or else any.</summary>
    public FlowerObject? GetRandomFlower()
    {
        _tempFlowers.Clear();
        for (var i = 0; i < Cells.Count; i++)
        {
            _tempFlowers.AddRange(Cells[i].Flowers);
        }

        // With bee counts of 1, 0 and 0 the second flower is returned; with 1, 2 and 1 none is
        // free and one is picked at random. Incoming bees count too, so a flower already chosen by
        // a bee in flight is passed over.
        return _tempFlowers.Find(static flower => flower.TotalBees == 0) ?? RandomUtils.Select(_tempFlowers);
    }

    public void SetActivatedByBees(bool activated, bool force = false)
    {
        // Forcing refreshes the sound even when the flag keeps its value, which loading relies on.
        if (force || _activatedByBees != activated)
        {
            _activatedByBees = activated;
            UpdateAmbientSound();
        }
    }

    public void SaveState(GameStateData state)
    {
        var record = state.ObtainGardenState(Id);
        record.ActivatedByBees = _activatedByBees;
        foreach (var (index, cell) in Cells.Index())
        {
            if (cell.Flower is { } flower)
            {
                record.SlotFlowerMap[index] = flower.ConfigId;
            }
        }
    }

    public void LoadState(GameStateData state)
    {
        // Without a record the garden keeps the flowers it already has.
        if (!state.Gardens.TryGetValue(Id, out var record))
        {
            return;
        }

        foreach (var (slot, flowerId) in record.SlotFlowerMap)
        {
            // With three cells the valid slots are 0 to 2, so a saved slot of 3 or -1 finds no
            // cell and stops the load. Slots handled before it have already been replanted.
            var cell = Cells.ElementAtOrDefault(slot)
                ?? throw new SaveFault(
                    $"The garden {Id} has a flower in slot {slot}, but " +
                    (Cells.Count == 0 ? "it has no slots." : $"its slots run from 0 to {Cells.Count - 1}."),
                    new InvalidOperationException($"The garden '{Id}' has no slot {slot}."));
            // The id is resolved before Replace runs, so an unknown one throws while the slot's
            // present flower is still in place.
            cell.Replace(SavedFlower(slot, flowerId));
        }

        SetActivatedByBees(record.ActivatedByBees, force: true);
    }

    private FlowerConfig SavedFlower(int slot, string? flowerId)
    {
        // A null in the save names no flower, as an empty name does.
        flowerId ??= "";
        try
        {
            return this.GetServiceLocator().Flower.GetConfig(flowerId);
        }
        catch (InvalidOperationException refusal)
        {
            // Adds the garden and slot to the failure and keeps the catalogue's own exception as
            // its cause.
            throw new SaveFault(
                $"The garden {Id} has the flower '{flowerId}' in slot {slot}, but the game has no such flower.",
                refusal);
        }
    }

    private void HandleLockChanged(IUnlockable unlockable) => UpdateAmbientSound();

    private void HandlePlanted(GardenCellObject cell, FlowerObject flower)
    {
        OnFlowerPlanted.Invoke(this, cell, flower);
        OnFlowersUpdated.Invoke(this, cell);
        // Watching starts at planting and ends in HandleUnplanted, which takes the same handler
        // off again.
        flower.OnBeesChanged.Add(HandleBeesChanged);
    }

    private void HandleUnplanted(GardenCellObject cell, FlowerObject flower)
    {
        flower.OnBeesChanged.Remove(HandleBeesChanged);
        OnFlowersUpdated.Invoke(this, cell);
    }

    /// <summary>
    /// The flag is carried over, so bees leaving cannot clear it; only a load can set it back to
    /// false.
    /// </summary>
    private void HandleBeesChanged(FlowerObject flower) => SetActivatedByBees(_activatedByBees || flower.AnyBees);

    private void UpdateAmbientSound() => _gardenAmbientSound?.SetActive(_activatedByBees);
}
