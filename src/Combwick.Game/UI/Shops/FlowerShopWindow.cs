/*
 * Rebuilds its rows each time it is enabled: the old ones are cleared, then the template is
 * instantiated once for each purchasable flower, whose config is handed to the new row to draw.
 */
namespace Combwick;

/// <summary>The window that lists the flowers for sale.</summary>
public sealed class FlowerShopWindow : WindowBase
{
    [Editable] private FlowerShopItem _itemTemplate = null!;
    [Editable] private Transform _itemsParent = null!;

    private FlowerService _flowerService = null!;

    protected override void OnCreate() => _flowerService = this.GetServiceLocator().Flower;

    protected override void OnEnable()
    {
        _itemsParent.ClearRows();
        foreach (var flower in _flowerService.Flowers.Where(flower => flower.Purchasable))
        {
            _itemTemplate.Instantiate(_itemsParent).FlowerConfig = flower;
        }
    }
}
