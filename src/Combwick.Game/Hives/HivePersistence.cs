namespace Combwick;

/// <summary>Saves a hive's stage, level and jars, and what has been paid towards its next step.</summary>
public sealed class HivePersistence : SceneComponent, IPersistentState
{
    private HiveObject _hive = null!;
    private HiveHoneyStacker _honeyStacker = null!;
    private Upgradable _upgradable = null!;
    private PurchasableComponent _purchasable = null!;

    private string Id => this.GetPersistentId();

    protected override void OnCreate()
    {
        _hive = Require<HiveObject>();
        _honeyStacker = Require<HiveHoneyStacker>();
        _upgradable = Require<Upgradable>();
        _purchasable = Require<PurchasableComponent>();
    }

    public void SaveState(GameStateData state)
    {
        state.Hives.Add(Id, new()
        {
            BuildStage = _hive.BuildStage,
            Level = _upgradable.Level,
            Jars = [.. _honeyStacker.Stacker.Objects.Select(jar => jar.Require<CurrencyPackage>().Amount)],
        });
        if (!_purchasable.IsPurchased)
        {
            state.Purchasables[Id] = _purchasable.CapturePayments();
        }
    }

    public void LoadState(GameStateData state)
    {
        if (!state.Hives.TryGetValue(Id, out var record))
        {
            return;
        }

        // The hive stops making jars when its pile is full, so more than that is no save of this game.
        if (_honeyStacker.MaxJarsCount > 0 && record.Jars.Count > _honeyStacker.MaxJarsCount)
        {
            throw new SaveFault(
                $"The hive {Id} has a pile of {record.Jars.Count} jars, " +
                $"but it holds no more than {_honeyStacker.MaxJarsCount}.",
                new InvalidDataException(
                    $"The saved record 'Hives/{Id}/Jars' holds {record.Jars.Count} jars; " +
                    $"the hive holds no more than {_honeyStacker.MaxJarsCount}."));
        }

        // Only a refusal of a value out of range is the save's: one from a listener of the change is the game's.
        var fault = record switch
        {
            { BuildStage: < 0 } => $"The hive {Id} is at build stage {record.BuildStage}, but stages start at 0.",
            { Level: < 1 } => $"The hive {Id} has level {record.Level}, but levels start at 1.",
            _ when record.Level > _upgradable.MaxLevel =>
                $"The hive {Id} has level {record.Level}, but it goes no higher than {_upgradable.MaxLevel}.",
            _ => null,
        };
        try
        {
            _hive.BuildStage = record.BuildStage;
            _upgradable.Level = record.Level;
        }
        catch (ArgumentOutOfRangeException refusal) when (fault is not null)
        {
            throw new SaveFault(fault, refusal);
        }

        // The record lists the pile from the top down, as the stacker does, and the pile is built from the bottom up.
        _honeyStacker.LoadStack(Enumerable.Reverse(record.Jars));

        // Last, because each change of stage or level sets a fresh price.
        if (state.Purchasables.TryGetValue(Id, out var payments))
        {
            _purchasable.RestorePayments(payments);
        }
    }
}
