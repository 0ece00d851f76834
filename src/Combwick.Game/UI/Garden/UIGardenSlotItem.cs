/*
 * Draws a garden cell when Slot is set, and hands itself to the listeners when its button is
 * clicked. Number, picture and texts change only if the cell holds a flower; otherwise they stay
 * as they were.
 */
namespace Combwick;

/// <summary>One slot of a garden, with the flower that grows there.</summary>
public sealed class UIGardenSlotItem : GardenRow
{
    [Editable] private LocalizedString _slotName;
    [Editable] private Label _slotText = null!;
    [Editable] private Image _flowerImage = null!;

    [Editable] public BindableEvent<UIGardenSlotItem> OnButtonClick { get; } = new();

    public GardenCellObject? Slot
    {
        get;
        set
        {
            field = value;
            if (value is { Flower: { } flower })
            {
                _slotText.Text = _slotName.Format(value.Number);
                DrawFlower(flower.ConfigId, _flowerImage);
            }
        }
    }

    protected override void HandleClick() => OnButtonClick.Invoke(this);
}
