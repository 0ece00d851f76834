/*
 * Holds a character's items and its slots for carried scene objects, and passes currency calls on
 * to the shared CurrencyService. Items are saved as records of type id, id and count. Loading
 * turns each record back into an item through the factory registered for its type id, so factories
 * must be registered before LoadState runs. Slots are looked up through a map filled in OnCreate,
 * and SaveState does not write their objects.
 */
using System.Diagnostics.CodeAnalysis;
using ItemFactory = System.Func<Combwick.GameStateData.CharacterInventoryItemState, Combwick.IInventoryItem>;

namespace Combwick;

/// <inheritdoc cref="ICharacterInventory"/>
public sealed class CharacterInventory : SceneComponent, ICharacterInventory, IPersistentState
{
    [Editable] private SlotInfo[] _slots = [];

    private readonly EnumMap<CharacterInventorySlots, SlotInfo?> _slotMap = new();
    /// <summary>
    /// Items are told apart by reference, so two flowers with the same id are two entries, while
    /// one instance is held once at most.
    /// </summary>
    private readonly HashSet<IInventoryItem> _items = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, ItemFactory> _itemFactories = [];
    private CurrencyService _currencyService = null!;

    [Editable] public BindableEvent<ICharacterInventory, IInventoryItem> OnItemAdded { get; } = new();

    [Editable] public BindableEvent<ICharacterInventory> OnItemsChanged { get; } = new();

    public BindableEvent<ICurrencyInventory, CurrencyType> OnCurrencyChanged => _currencyService.OnCurrencyChanged;

    public IEnumerable<IInventoryItem> Items => _items;

    private string Id => this.GetPersistentId();

    public SlotInfo? this[CharacterInventorySlots slot] => _slotMap[slot];

    protected override void OnCreate()
    {
        _currencyService = this.GetServiceLocator().Currency;
        foreach (var slot in _slots)
        {
            // If two entries name the same slot, the later one is kept.
            _slotMap[slot.Slot] = slot;
        }
    }

    /// <summary>
    /// Add throws if the type id already has a factory, so a factory must be unregistered before
    /// another takes its place.
    /// </summary>
    public void RegisterItemFactory(string typeId, ItemFactory factory) => _itemFactories.Add(typeId, factory);

    public void UnregisterItemFactory(string typeId) => _itemFactories.Remove(typeId);

    public void Add(IInventoryItem item) => Add(item, raiseEvents: true);

    /// <summary>
    /// LoadState passes false for raiseEvents, so restored items are not announced one by one as
    /// newly added.
    /// </summary>
    public void Add(IInventoryItem item, bool raiseEvents)
    {
        if (item.Count == 0)
        {
            throw new InvalidOperationException("The item has a count of zero.");
        }

        _items.Add(item);
        if (raiseEvents)
        {
            OnItemAdded.Invoke(this, item);
            OnItemsChanged.Invoke(this);
        }
    }

    public bool Remove(IInventoryItem item)
    {
        var removed = _items.Remove(item);
        if (removed)
        {
            OnItemsChanged.Invoke(this);
        }

        return removed;
    }

    public void Deduct(IInventoryItem item)
    {
        // A count of 3 becomes 2 and the item stays; a count of 1 becomes 0 and the item is
        // removed. An item already at 0 is not lowered further, only removed.
        if (item.Count > 0)
        {
            item.Count--;
        }

        if (item.Count <= 0)
        {
            Remove(item);
        }
    }

    public void Clear()
    {
        _items.Clear();
        OnItemsChanged.Invoke(this);
    }

    public BigInteger GetBalance(CurrencyType currency) => _currencyService.GetBalance(currency);

    public void SetBalance(CurrencyType currency, BigInteger value) => _currencyService.SetBalance(currency, value);

    public BigInteger AddBalance(CurrencyType currency, BigInteger amount) =>
        _currencyService.AddBalance(currency, amount);

    public bool TryUseBalance(CurrencyType currency, BigInteger amount) =>
        _currencyService.TryUseBalance(currency, amount);

    public void UseBalance(CurrencyType currency, BigInteger amount) => _currencyService.UseBalance(currency, amount);

    public void SaveState(GameStateData state)
    {
        var saved = state.ObtainCharacterState(Id).Inventory.Items;
        foreach (var item in _items)
        {
            // One record for each instance: items that share a type and id are not merged, and
            // their counts stay separate.
            saved.Add(new() { TypeId = item.TypeId, Id = item.Id, Count = item.Count });
        }
    }

    public void LoadState(GameStateData state)
    {
        // With no saved entry for this character, the present items stay and no event is raised.
        if (!state.Characters.TryGetValue(Id, out var character))
        {
            return;
        }

        // Clear raises OnItemsChanged for the emptied inventory, so a successful load raises it
        // twice: here, and once more when the items are in.
        Clear();
        foreach (var record in character.Inventory.Items)
        {
            // A dictionary lookup throws on a null key, so a missing type id is replaced first and
            // a failed lookup ends in the SaveFault.
            var factory = _itemFactories.GetValueOrDefault(record.TypeId ?? "")
                ?? throw new SaveFault(
                    $"The character {Id} has '{record.TypeId}' in its inventory, but the game has no such thing.",
                    new NotImplementedException($"Unrecognized type ID '{record.TypeId}'."));
            try
            {
                // Add refuses a count of 0 with InvalidOperationException, and InventoryItemBase
                // refuses -1 with ArgumentOutOfRangeException. The filter below turns both into a
                // SaveFault, but only when the record's count is below 1, so that other failures
                // are not blamed on the count.
                Add(factory(record), raiseEvents: false);
            }
            catch (Exception refusal) when (refusal is ArgumentOutOfRangeException or InvalidOperationException
                && record.Count < 1)
            {
                throw new SaveFault(
                    $"The character {Id} has a '{record.TypeId}' with a count of {record.Count} in its inventory, " +
                    "but counts start at 1.",
                    refusal);
            }
        }

        OnItemsChanged.Invoke(this);
    }

    /// <summary>A named place for carried scene objects, last in, first out.</summary>
    public sealed class SlotInfo
    {
        /// <summary>
        /// The end of the list is the top of the stack: Push appends there and TryPop takes from
        /// there.
        /// </summary>
        private readonly List<SceneObject> _objects = [];

        [Editable] public CharacterInventorySlots Slot { get; set; }

        [Editable] public float Capacity { get; set; } = 10;

        [Editable] public BindableEvent<SlotInfo, SceneObject> OnObjectAdded { get; } = new();

        [Editable] public BindableEvent<SlotInfo, SceneObject> OnObjectRemoved { get; } = new();

        public IReadOnlyList<SceneObject> Objects => _objects;

        public void Push(SceneObject obj) => AddObject(obj);

        public bool TryPop([NotNullWhen(true)] out SceneObject? obj)
        {
            obj = _objects.Count > 0 ? RemoveObject(_objects.Count - 1) : null;
            return obj is not null;
        }

        public SceneObject Pop() =>
            TryPop(out var obj) ? obj : throw new InvalidOperationException("There are no objects to pop.");

        public void AddObject(SceneObject obj)
        {
            ArgumentNullException.ThrowIfNull(obj);
            _objects.Add(obj);
            OnObjectAdded.Invoke(this, obj);
        }

        public SceneObject RemoveObject(int index)
        {
            // An index out of range throws here, before anything is removed or announced.
            var obj = _objects[index];
            _objects.RemoveAt(index);
            OnObjectRemoved.Invoke(this, obj);
            return obj;
        }

        public void RemoveObject(SceneObject obj)
        {
            ArgumentNullException.ThrowIfNull(obj);
            // Takes out the first match wherever it lies in the stack. An object that is not there
            // raises no event.
            if (_objects.Remove(obj))
            {
                OnObjectRemoved.Invoke(this, obj);
            }
        }
    }
}
