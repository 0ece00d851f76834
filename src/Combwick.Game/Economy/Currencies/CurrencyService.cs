/*
 * Holds one balance per currency and joins it with the settings that show the currency. Both live
 * in a CurrencyInfo, which Obtain creates on first use. Every balance change, whether earned,
 * spent or loaded, goes through SetBalance, which checks the range and raises OnCurrencyChanged.
 * UpdateCache fills in the settings when the asset is enabled, and must run again if the configs
 * change.
 */
namespace Combwick;

/// <summary>The player's wallet, and how each currency is shown.</summary>
public sealed class CurrencyService : ConfigAsset, ICurrencyInventory, IPersistentState
{
    /// <summary>
    /// Inside this class the name CurrencyConfig means the nested type, not the one of the same
    /// name in the namespace.
    /// </summary>
    [Editable] private CurrencyConfig[] _currencyConfigs = [];

    private readonly EnumMap<CurrencyType, CurrencyInfo?> _infoMap = new();

    [Editable] public BindableEvent<ICurrencyInventory, CurrencyType> OnCurrencyChanged { get; } = new();

    /// <summary>True while balances change because a state is being loaded: nothing is earned or spent then.</summary>
    public bool IsLoadingState { get; private set; }

    /// <summary>
    /// An entry may have a balance but no config; OfType drops those nulls.
    /// </summary>
    public IEnumerable<CurrencyConfig> Currencies =>
        Entries.Select(entry => entry.Info.Config).OfType<CurrencyConfig>();

    private IEnumerable<(CurrencyType Currency, CurrencyInfo Info)> Entries =>
        _infoMap.Where(slot => slot.Value is not null).Select(slot => (slot.Key, slot.Value!));

    public BigInteger this[CurrencyType currency]
    {
        get => GetBalance(currency);
        set => SetBalance(currency, value);
    }

    protected override void OnEnable() => UpdateCache();

    public BigInteger GetBalance(CurrencyType currency) => Obtain(currency).Balance;

    public void SetBalance(CurrencyType currency, BigInteger value)
    {
        // Both checks come before the write, so a refused value leaves the balance as it was and
        // raises no event.
        if (value.Sign < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(value), $"The {currency} balance cannot be negative.");
        }

        // Asked first, so that the message is made only for a refusal: balances change many times a second in trade.
        if (!UnitConverter.Fits(value))
        {
            throw UnitConverter.TooLarge($"The {currency} balance", nameof(value));
        }

        var info = Obtain(currency);
        // Setting the same balance again is silent.
        if (info.Balance != value)
        {
            info.Balance = value;
            OnCurrencyChanged.Invoke(this, currency);
        }
    }

    public BigInteger AddBalance(CurrencyType currency, BigInteger amount)
    {
        // A negative amount lowers the balance, but not below 0: with 5 in the wallet, adding -8
        // makes -3, which SetBalance refuses.
        var balance = GetBalance(currency) + amount;
        SetBalance(currency, balance);
        return balance;
    }

    public bool TryUseBalance(CurrencyType currency, BigInteger amount)
    {
        var balance = GetBalance(currency);
        // An exact match is enough: 10 out of 10 leaves 0, while 15 out of 10 returns false and
        // takes nothing.
        if (balance < amount)
        {
            return false;
        }

        SetBalance(currency, balance - amount);
        return true;
    }

    public void UseBalance(CurrencyType currency, BigInteger amount)
    {
        if (!TryUseBalance(currency, amount))
        {
            throw new InvalidOperationException($"Insufficient {currency} balance.");
        }
    }

    public CurrencyConfig GetConfig(CurrencyType currency) =>
        _infoMap[currency]?.Config ?? throw new InvalidOperationException($"Currency not configured: {currency}");

    public void UpdateCache()
    {
        // Old configs are dropped first, so that a currency no longer listed loses its config. Its
        // balance is kept.
        foreach (var (_, info) in Entries)
        {
            info.Config = null;
        }

        foreach (var config in _currencyConfigs)
        {
            // Obtain gives each configured currency an entry, so it is saved even with a balance
            // of 0. If a currency is listed twice, the later config wins.
            Obtain(config.Currency).Config = config;
        }
    }

    public void SaveState(GameStateData state)
    {
        foreach (var (currency, info) in Entries)
        {
            state.Profile.CurrencyBalance[currency.ToString()] = SavedAmount.Write(info.Balance);
        }
    }

    public void LoadState(GameStateData state)
    {
        // Listeners of OnCurrencyChanged can read this flag to tell loading from trade. The
        // finally block resets it even when the save is refused.
        IsLoadingState = true;
        try
        {
            // Emptied first, because the save may not name every currency: if the wallet holds
            // Wood 5 and the save lists only Coins, Wood must end at 0.
            foreach (var (currency, _) in Entries)
            {
                SetBalance(currency, 0);
            }

            foreach (var (name, balance) in state.Profile.CurrencyBalance)
            {
                var currency = CurrencyTypeUtils.ParseName(name, "a balance");
                LoadBalance(currency, SavedAmount.Read(balance, $"the {currency} balance"));
            }
        }
        finally
        {
            IsLoadingState = false;
        }
    }

    private void LoadBalance(CurrencyType currency, BigInteger balance)
    {
        try
        {
            // Only a negative balance is reworded as a SaveFault; the filter lets any other
            // refusal pass unchanged.
            SetBalance(currency, balance);
        }
        catch (ArgumentOutOfRangeException refusal) when (balance.Sign < 0)
        {
            throw new SaveFault(
                $"The save gives the {currency} balance as {balance}, but a balance cannot be below 0.",
                refusal);
        }
    }

    /// <summary>
    /// Even reading a balance creates the entry, with a balance of 0 and no config, and Entries
    /// includes it from then on.
    /// </summary>
    private CurrencyInfo Obtain(CurrencyType currency) => _infoMap[currency] ??= new CurrencyInfo();

    /// <summary>How a currency is shown to the player.</summary>
    public sealed class CurrencyConfig
    {
        [Editable] public CurrencyType Currency { get; set; }

        [Editable] public Sprite? Icon { get; set; }

        [Editable] public LocalizedString Name { get; set; }

        [Editable] public SceneObject? CurrencyParticleTemplate { get; set; }

        /// <summary>The name of the sprite that stands for the currency inside a text.</summary>
        [Editable] public string? SpriteSheetId { get; set; }

        public string GetRichTextName() =>
            string.IsNullOrEmpty(SpriteSheetId) ? Name.Text : $"<sprite name=\"{SpriteSheetId}\"> {Name.Text}";
    }

    private sealed class CurrencyInfo
    {
        public BigInteger Balance { get; set; }

        public CurrencyConfig? Config { get; set; }
    }
}
