namespace Combwick;

/// <summary>Makes its object purchasable, and keeps the purchase or what was paid towards it in the save.</summary>
[ExecutionOrder(-1)]
public sealed class PurchasableComponent : SceneComponent, IPurchasable, IPersistentState, IContentCheck
{
    [Editable] private PersistentId? _id;
    [Editable] private bool _oneTimePurchasable = true;
    [Editable] private bool _saveState;

    private readonly Purchasable _purchasable;

    public PurchasableComponent() => _purchasable = new Purchasable(HandlePurchase);

    /// <summary>Where the owner does what a purchase means. A purchase restored from the save raises it too.</summary>
    [Editable] public BindableEvent<PurchasableComponent> OnHandlePurchase { get; } = new();

    [Editable] public BindableEvent<IPurchasable, ICurrencyRequirement?> OnRequirementUpdated { get; } = new();

    [Editable] public BindableEvent<IPurchasable> OnPurchasedStatusChanged { get; } = new();

    /// <summary>Raised by a one-time purchase made in play, never by a restored one.</summary>
    [Editable] public BindableEvent<IPurchasable> OnInteractivePurchaseComplete { get; } = new();

    public bool IsPurchased => _purchasable.IsPurchased;

    public bool CanPurchase
    {
        get => _purchasable.CanPurchase;
        set => _purchasable.CanPurchase = value;
    }

    public bool RequirementsSatisfied => _purchasable.RequirementsSatisfied;

    public IReadOnlyDictionary<CurrencyType, ICurrencyRequirement> CurrencyRequirements =>
        _purchasable.CurrencyRequirements;

    /// <summary>The key of this purchase in the save; null when it is not saved.</summary>
    private string? SaveKey =>
        _saveState && _oneTimePurchasable ? _id?.Id ?? this.FindPersistentId() : null;

    protected override void OnCreate() => _purchasable.OneTimePurchasable = _oneTimePurchasable;

    protected override void OnEnable()
    {
        _purchasable.OnRequirementUpdated.Add(HandleRequirementUpdated);
        _purchasable.OnPurchasedStatusChanged.Add(HandlePurchasedStatusChanged);
    }

    protected override void OnDisable()
    {
        _purchasable.OnRequirementUpdated.Remove(HandleRequirementUpdated);
        _purchasable.OnPurchasedStatusChanged.Remove(HandlePurchasedStatusChanged);
    }

    public void CheckContent() => _saveState &= _oneTimePurchasable;

    public void SetRequirements(CostsDescriptor? costs) => _purchasable.SetRequirements(costs);

    public void SetRequirements(IEnumerable<ICurrencyRequirement> requirements) =>
        _purchasable.SetRequirements(requirements);

    public void ClearRequirements() => _purchasable.ClearRequirements();

    public void MarkAsPurchased() => _purchasable.MarkAsPurchased();

    public void Purchase()
    {
        if (IsPurchased)
        {
            return;
        }

        _purchasable.Purchase();
        if (IsPurchased)
        {
            OnInteractivePurchaseComplete.Invoke(this);
        }

        // A step that repeats, such as a hive's next stage, took as much from the wallet as a purchase for good.
        this.GetServiceLocator().Persistence.RequestSave();
    }

    /// <summary>The purchase as it is saved. What is promised has left the wallet, so it counts as paid.</summary>
    public GameStateData.PurchasableState CapturePayments() => new()
    {
        IsPurchased = IsPurchased,
        PaidAmounts = IsPurchased
            ? []
            : _purchasable.Requirements.ToDictionary(
                requirement => requirement.Currency.ToString(),
                requirement => SavedAmount.Write(requirement.PaidAmount + requirement.PromisedAmount)),
    };

    /// <summary>Pays each requirement up to the amount in the record, and never beyond its total.</summary>
    public void RestorePayments(GameStateData.PurchasableState record)
    {
        // Looked up first: a listener may answer a payment by setting the requirements of the next purchase, and a
        // damaged record is refused before anything is paid.
        var name = _id?.Id ?? this.FindPersistentId() ?? SceneObject.Name;
        List<(ICurrencyRequirement?, BigInteger)> payments = [];
        foreach (var (key, amount) in record.PaidAmounts)
        {
            var currency = CurrencyTypeUtils.ParseName(key, $"a payment towards {name}");
            payments.Add((
                CurrencyRequirements.GetValueOrDefault(currency),
                SavedAmount.Read(amount, $"the {currency} paid towards {name}")));
        }

        foreach (var (requirement, amount) in payments)
        {
            requirement?.TryPay(amount - requirement.PaidAmount);
        }
    }

    public void SaveState(GameStateData state)
    {
        if (SaveKey is { } key)
        {
            state.Purchasables[key] = CapturePayments();
        }
    }

    public void LoadState(GameStateData state)
    {
        if (SaveKey is not { } key)
        {
            return;
        }

        var record = state.Purchasables.GetValueOrDefault(key) ?? new GameStateData.PurchasableState();
        switch (record.IsPurchased, IsPurchased)
        {
            case (false, false):
                RestorePayments(record);
                break;
            case (true, false):
                RestorePurchase();
                break;
            case (false, true):
                throw new InvalidOperationException("Cannot undo a purchase.");
        }
    }

    private void RestorePurchase()
    {
        _purchasable.CanPurchase = true;
        _purchasable.ClearRequirements();
        _purchasable.Purchase();
    }

    private void HandlePurchase() => OnHandlePurchase.Invoke(this);

    private void HandleRequirementUpdated(IPurchasable source, ICurrencyRequirement? requirement) =>
        OnRequirementUpdated.Invoke(this, requirement);

    private void HandlePurchasedStatusChanged(IPurchasable source) => OnPurchasedStatusChanged.Invoke(this);
}
