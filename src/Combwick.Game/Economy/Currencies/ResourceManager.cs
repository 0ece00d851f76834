namespace Combwick;

/// <summary>Puts what was harvested into the wallet, and announces where it came from.</summary>
public sealed class ResourceManager : SceneComponent
{
    private CurrencyService _currencyService = null!;

    [Editable] public BindableEvent<CurrencyType, BigInteger, SpaceCoordinates> OnResourcesAdded { get; } = new();

    protected override void OnCreate() => _currencyService = this.GetServiceLocator().Currency;

    public void AddResources(CurrencyType resource, BigInteger count, SpaceCoordinates origin)
    {
        _currencyService.AddBalance(resource, count);
        OnResourcesAdded.Invoke(resource, count, origin);
    }
}
