/*
 * Ties a boost to the applied state of an upgrade. Setting IsApplied goes through the base setter,
 * which on a change calls Apply or Revert here; the first keeps the handle from the subclass's
 * AddBoost, the second disposes of it. TryBuy charges the wallet before applying, while the Apply
 * that takes a character applies without charge.
 */
namespace Combwick;

/// <summary>An upgrade that boosts a character, by default the player, for as long as it is applied.</summary>
public abstract class CharacterUpgradeBase : ShopUpgradeBase
{
    [Editable] public Character? Character { get; private set; }

    private VibrationManager _vibration = null!;
    private IDisposable? _boostHandle;

    public CharacterBoosts CharacterBoost => Boost.Character;

    public virtual string ResolvedName => Name.Text;

    /// <summary>The size of the boost, as the shop's list shows it.</summary>
    public abstract string EffectString { get; }

    public override bool IsApplied
    {
        get => base.IsApplied;
        set
        {
            // Resolves the boost manager, character and vibration here too, so the setter does not
            // depend on OnCreate having run.
            Initialize();
            if (value && Character is null)
            {
                throw new InvalidOperationException("Cannot apply the character upgrade without a character.");
            }

            base.IsApplied = value;
        }
    }

    public bool TryBuy(ICurrencyInventory wallet)
    {
        if (IsApplied)
        {
            throw new InvalidOperationException("Already bought.");
        }

        if (!Costs.TryConsume(wallet))
        {
            return false;
        }

        IsApplied = true;
        _vibration.Pop();
        return true;
    }

    public void Apply(Character character)
    {
        // Has to come first, as AddBoost may read the character while the next line runs.
        Character = character;
        IsApplied = true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        var scanner = this.GetSceneScanner();
        Character ??= scanner.Player;
        _vibration = scanner.Vibration;
    }

    protected sealed override void Apply() => _boostHandle = AddBoost();

    protected sealed override void Revert()
    {
        _boostHandle?.Dispose();
        _boostHandle = null;
    }

    protected abstract IDisposable AddBoost();
}
