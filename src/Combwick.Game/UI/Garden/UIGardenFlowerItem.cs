/*
 * Shows a carried flower as soon as Flower is set, and reports a click with the row itself as the
 * argument. Setting null leaves the last drawing in place.
 */
namespace Combwick;

/// <summary>One flower that the player carries.</summary>
public sealed class UIGardenFlowerItem : GardenRow
{
    [Editable] private Image _flowerIcon = null!;

    [Editable] public BindableEvent<UIGardenFlowerItem> OnReplaceClick { get; } = new();

    public FlowerInventoryItem? Flower
    {
        get;
        set
        {
            field = value;
            if (value is not null)
            {
                DrawFlower(value.Id, _flowerIcon);
            }
        }
    }

    protected override void HandleClick() => OnReplaceClick.Invoke(this);
}
