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
            throw new InvalidDataException(
                $"The saved record 'Hives/{Id}/Jars' holds {record.Jars.Count} jars; " +
                $"the hive holds no more than {_honeyStacker.MaxJarsCount}.");
        }

        _hive.BuildStage = record.BuildStage;
        _upgradable.Level = record.Level;

        // The record lists the pile from the top down, as the stacker does, and the pile is built from the bottom up.
        _honeyStacker.LoadStack(Enumerable.Reverse(record.Jars));

        // Last, because each change of stage or level sets a fresh price.
        if (state.Purchasables.TryGetValue(Id, out var payments))
        {
            _purchasable.RestorePayments(payments);
        }
    }
}
