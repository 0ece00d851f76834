/*
 * Moves goods one at a time from a pile onto a character's back, and offers them on as an
 * IStackingSource to takers such as ResourceDeliveryPoint. Touching a pile starts KeepTaking,
 * which pops an item at each interval and runs Fly for it; Land then moves the item from _flying
 * to _stacker. Items in both places use up capacity, but only landed ones can be popped. Currency
 * ties the back to one kind until it is empty. Saving writes flying and landed goods alike, and
 * loading builds them anew through the scene's factories.
 */
using System.Diagnostics.CodeAnalysis;

namespace Combwick;

/// <summary>Takes goods of one kind from the piles that a character stands at, and carries them on its back.</summary>
public sealed class CharacterStackingBehavior : SceneComponent, IStackingSource, IPersistentState
{
    [Editable] private Character _character = null!;
    [Editable] private int _baseCapacity = 5;
    [Editable] private InteractionArea _interactionArea = null!;
    [Editable] private Stacker3D _stacker = null!;

    [Editable] public bool EnableStackingSounds { get; set; } = true;

    [Editable] public bool EnableStackingVibrations { get; set; } = true;

    [Editable] public float StackingInterval { get; set; } = 0.1f;

    [Editable] public float StackingJumpDuration { get; set; } = 0.2f;

    /// <summary>How far above the straight way an item flies, by the progress of its flight.</summary>
    [Editable] public Curve StackingPositionYAnimation { get; set; } = Curve.Constant(0);

    private readonly List<SceneObject> _flying = [];
    private VibrationManager _vibration = null!;
    private CharacterBoosts _boost = null!;
    private SceneObject? _activeSceneObject;
    private Routine? _stackingRoutine;

    /// <summary>Items count from the moment they leave their pile.</summary>
    public int ResourceCount => _stacker.ObjectsCount + _flying.Count;

    public CurrencyType Currency { get; private set; }

    public int Capacity => _baseCapacity + _boost.GetAdditiveStackingCapacity(_character);

    /// <summary>
    /// A loaded back may hold more than Capacity, up to the cells of its grid: 8 items against a
    /// capacity of 5 give 0 here, not -3.
    /// </summary>
    public int RemainingCapacity => Math.Max(0, Capacity - ResourceCount);

    private string Id => this.GetPersistentId();

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        _vibration = scanner.Vibration;
        _boost = scanner.Boost.Character;
        _character ??= FindInParents<Character>()!;
    }

    protected override void OnEnable()
    {
        _interactionArea.OnObjectEnter.Add(HandleObjectEnter);
        _interactionArea.OnObjectExit.Add(HandleObjectExit);
    }

    protected override void OnDisable()
    {
        _interactionArea.OnObjectEnter.Remove(HandleObjectEnter);
        _interactionArea.OnObjectExit.Remove(HandleObjectExit);

        // Their flights have just been stopped.
        _flying.ToList().ForEach(Land);
    }

    public bool TryPop([NotNullWhen(true)] out SceneObject? item)
    {
        // Measured before the pop and over landed items only: taking from 5 of 5 gives 1, and
        // taking the last gives 0.2.
        var fill = (float)_stacker.ObjectsCount / Capacity;
        if (!_stacker.TryPop(out item))
        {
            return false;
        }

        item.Find<IStackable>()?.Stack(fill, on: false, EnableStackingSounds);
        // Goods still in flight count here, so the back keeps its kind until they too have landed
        // and gone.
        if (ResourceCount == 0)
        {
            Currency = CurrencyType.None;
        }

        Vibrate();
        return true;
    }

    public SceneObject Pop() => TryPop(out var item) ? item : throw new InvalidOperationException("Nothing to pop.");

    public void SaveState(GameStateData state)
    {
        var saved = state.ObtainCharacterState(Id).Inventory.StackedItems;
        // Flying items are written as the top of the pile, the latest first. With a and b landed
        // in that order, and c and d in flight, the list reads d, c, b, a.
        foreach (var item in Enumerable.Reverse(_flying).Concat(_stacker.Objects))
        {
            // The type id is what LoadState hands to the factories, so an item without one stops
            // the save instead of being dropped from it.
            var type = item.Find<ITypeId>()
                ?? throw new InvalidOperationException($"TypeId component does not exist on '{item}'.");
            saved.Add(new() { TypeId = type.TypeId, Count = 1 });
        }
    }

    public void LoadState(GameStateData state)
    {
        var saved = state.Characters.GetValueOrDefault(Id)?.Inventory.StackedItems ?? [];

        // A back takes no more than its capacity, and hides what its grid cannot show. Upgrades may be restored after
        // the character, so every upgrade of the level counts, bought or not: no save of this level holds more.
        var most = Math.Max(_stacker.CellCount, _baseCapacity + SceneObject.Scene!
            .FindAll<CharacterStackingCapacityUpgrade>(includeInactive: true)
            .Sum(upgrade => Math.Max(upgrade.Amount, 0)));
        // With a base of 5, upgrades of 2 and 3 and a grid of 8 cells the limit is 10; with 12
        // cells it is 12. The check comes before anything is cleared, so a save refused here
        // leaves the present load as it was.
        if (saved.Count > most)
        {
            throw new SaveFault(
                $"The character {Id} carries {saved.Count} things on its back, but a back holds no more than {most}.",
                new InvalidDataException(
                    $"The saved record 'Characters/{Id}/Inventory/StackedItems' holds {saved.Count} items; " +
                    $"a back holds no more than {most}."));
        }

        // Landing the flights first puts them on the stacker, where Clear destroys them with the
        // rest. The list is copied because Land removes from _flying while it is being walked.
        _flying.ToList().ForEach(Land);
        _stacker.Clear();
        Currency = CurrencyType.None;
        foreach (var record in saved)
        {
            var item = FactoryOf(record.TypeId ?? "").Create();
            // An item without a CurrencyPackage leaves the kind found so far in place.
            Currency = item.FindInChildren<CurrencyPackage>()?.Currency ?? Currency;
            // The stacker seats only an item that gets a cell. One that overflows keeps this
            // position, which is the first cell while the grid is full.
            item.Transform.Position = _stacker.GetNextCellCenter();
            Stow(item);
        }
    }

    private ISceneObjectFactory FactoryOf(string typeId)
    {
        try
        {
            return this.GetSceneScanner().Factories.GetFactory(typeId);
        }
        catch (KeyNotFoundException refusal)
        {
            throw new SaveFault(
                $"The character {Id} carries '{typeId}' on its back, but nothing of that name can be carried.",
                refusal);
        }
    }

    private void HandleObjectEnter(InteractionArea area, Collider other)
    {
        // An empty back takes up any kind, a laden one only its own. The kind is fixed on contact,
        // before the first item has left the pile.
        if (other.Find<IStackingSource>() is { } source
            && (Currency == CurrencyType.None || Currency == source.Currency))
        {
            _activeSceneObject = other.SceneObject;
            Currency = source.Currency;
            this.StartRoutine(ref _stackingRoutine, KeepTaking(source));
        }
    }

    private void HandleObjectExit(InteractionArea area, Collider other)
    {
        // Touching a second pile of the same kind makes that one the active pile, so leaving the
        // first afterwards does not stop the taking.
        if (other.SceneObject == _activeSceneObject)
        {
            this.CancelRoutine(ref _stackingRoutine);
            _activeSceneObject = null;
        }
    }

    private IEnumerator<Wait> KeepTaking(IStackingSource source)
    {
        // Flying items are already counted, so the back is not overfilled by goods on their way: 3
        // landed and 2 flying fill a capacity of 5. Once full the routine ends, and only a new
        // touch starts it again; an empty pile is merely waited on.
        while (RemainingCapacity > 0)
        {
            // The count is read before the pop and so includes the item taken: a pile of 3 against
            // a capacity of 5 gives a blend of 0.6.
            if (source.ResourceCount is var count and > 0)
            {
                var item = source.Pop();
                item.Find<IStackable>()?.Stack((float)count / Capacity, on: true, EnableStackingSounds);
                // Set again for each item, because a delivery that empties the back in the
                // meantime resets the kind to None.
                Currency = source.Currency;
                _flying.Add(item);
                Run(Fly(item));
            }

            yield return Wait.Seconds(StackingInterval);
        }
    }

    private IEnumerator<Wait> Fly(SceneObject item)
    {
        var start = item.Transform.Position;
        // The goal is worked out anew at each step, since the character walks on and other items
        // land during the flight. It depends on landed items alone, so items in the air together
        // head for the same cell until one of them lands.
        yield return Wait.For(Clock.During(StackingJumpDuration, t => item.Transform.Position =
            Vector3.Lerp(start, _stacker.GetNextCellCenter(), t)
            + (Vector3.UnitY * StackingPositionYAnimation.Evaluate(t))));
        Land(item);
        Vibrate();
    }

    private void Land(SceneObject item)
    {
        // Remove fails for an item that OnDisable or LoadState has already landed, which keeps it
        // from being stacked twice. An item destroyed in flight still leaves _flying, so that it
        // stops using up capacity.
        if (_flying.Remove(item) && !item.IsDestroyed)
        {
            Stow(item);
        }
    }

    /// <summary>An item that finds every cell taken still rides on the back, hidden, not where it came from.</summary>
    private void Stow(SceneObject item)
    {
        // Push sets the parent only for an item that gets a cell, so it is set here for those that
        // overflow as well.
        item.Transform.SetParent(_stacker.Transform);
        _stacker.Push(item);
    }

    private void Vibrate()
    {
        if (EnableStackingVibrations)
        {
            _vibration.Pop();
        }
    }
}
