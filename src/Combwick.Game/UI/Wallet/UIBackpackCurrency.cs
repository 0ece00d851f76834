namespace Combwick;

/// <summary>Makes a counter for each currency that the player collects.</summary>
public sealed class UIBackpackCurrency : SceneComponent
{
    [Editable] private UIBackpackCurrencyItem _itemTemplate = null!;
    [Editable] private Transform _itemsParent = null!;

    protected override void OnCreate()
    {
        foreach (var currency in CurrencyTypeUtils.Enumerate())
        {
            _itemTemplate.Instantiate(_itemsParent).CurrencyType = currency;
        }
    }
}
