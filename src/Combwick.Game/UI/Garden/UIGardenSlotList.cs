/*
 * Builds one row per cell each time it is enabled, reading the window's garden at that moment, and
 * clears them when disabled. Without a garden the list stays empty.
 */
namespace Combwick;

/// <summary>Lists the slots of the window's garden.</summary>
public sealed class UIGardenSlotList : SceneComponent
{
    [Editable] private GardenWindow _window = null!;
    [Editable] private UIGardenSlotItem _itemTemplate = null!;

    public GardenObject? Garden => _window.Garden;

    protected override void OnEnable()
    {
        Transform.ClearRows();
        foreach (var cell in Garden?.Cells ?? [])
        {
            var row = _itemTemplate.Instantiate(Transform);
            row.Slot = cell;
            // Each pass of the loop has its own cell, so each row opens the slot it shows.
            row.OnButtonClick.Add(_ => _window.EditSlot(cell));
        }
    }

    protected override void OnDisable() => Transform.ClearRows();
}
