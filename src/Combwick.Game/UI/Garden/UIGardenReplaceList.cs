namespace Combwick;

/// <summary>Lists the flowers that the player could plant in the chosen slot, or says that there are none.</summary>
public sealed class UIGardenReplaceList : SceneComponent
{
    [Editable] private LocalizedString _titleString;
    [Editable] private GardenWindow _window = null!;
    [Editable] private Label _titleText = null!;
    [Editable] private SceneObject _noFlowersWarning = null!;
    [Editable] private UIGardenFlowerItem _itemTemplate = null!;

    private ICharacterInventory _inventory = null!;

    protected override void OnCreate() => _inventory = this.GetSceneScanner().Player.Inventory;

    protected override void OnEnable() => Draw();

    protected override void OnDisable() => Transform.ClearRows();

    private void Draw()
    {
        _titleText.Text = _titleString.Format(_window.Slot?.Number);
        Transform.ClearRows();
        foreach (var flower in _inventory.ItemsOfType<FlowerInventoryItem>())
        {
            var row = _itemTemplate.Instantiate(Transform);
            row.Flower = flower;
            row.OnReplaceClick.Add(_ => Plant(flower));
        }

        _noFlowersWarning.SetActive(!_inventory.AnyOfType<FlowerInventoryItem>());
    }

    private void Plant(FlowerInventoryItem flower)
    {
        _window.Replace(flower);

        // A closing window is still in view, and must not go on offering the flower that was planted.
        if (IsLive)
        {
            Draw();
        }
    }
}
