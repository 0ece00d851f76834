namespace Combwick;

/// <summary>Asks the player to hold an item of each of some types and of each of some ids.</summary>
public sealed class WaitForInventoryItemTypeQuestBehavior : WaitForGoalQuestBehavior
{
    /// <summary>The player's, unless another is set.</summary>
    [Editable] private CharacterInventory _inventory = null!;

    [Editable] public List<string> AllTypeIds { get; set; } = [];

    [Editable] public List<string> AllItemIds { get; set; } = [];

    protected override bool IsGoalMet =>
        AllTypeIds.All(typeId => _inventory.Items.Any(item => item.TypeId == typeId))
        && AllItemIds.All(id => _inventory.Items.Any(item => item.Id == id));

    protected override void OnCreate()
    {
        base.OnCreate();
        _inventory ??= this.GetSceneScanner().Player.Inventory;
    }

    protected override void StartWatching() => _inventory.OnItemsChanged.Add(HandleChanged);

    protected override void StopWatching() => _inventory.OnItemsChanged.Remove(HandleChanged);

    private void HandleChanged(ICharacterInventory inventory) => TestGoal();
}
