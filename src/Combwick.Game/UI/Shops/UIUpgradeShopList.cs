/*
 * Lists the shop's upgrades anew each time it is enabled, so the window's Shop must be set before
 * then. Bought rows remove themselves; the list watches the statuses only to switch the warning.
 */
namespace Combwick;

/// <summary>Lists the upgrades that the window's shop has left, or says that there are none.</summary>
public sealed class UIUpgradeShopList : SceneComponent
{
    [Editable] private UpgradeShopWindow _window = null!;
    [Editable] private Transform _itemsContainer = null!;
    [Editable] private UIUpgradeShopItem _itemTemplate = null!;
    [Editable] private SceneObject _emptyListWarning = null!;

    private List<CharacterUpgradeBase> _upgrades = [];

    protected override void OnEnable()
    {
        // The copy lets OnDisable unsubscribe from the same upgrades that were subscribed here,
        // even if the window's Shop has changed meanwhile.
        _upgrades = [.. _window.Shop?.Upgrades ?? []];
        _itemsContainer.ClearRows();
        foreach (var upgrade in _upgrades.Where(upgrade => !upgrade.IsApplied))
        {
            _itemTemplate.Instantiate(_itemsContainer).Upgrade = upgrade;
        }

        UpdateWarning();
        _upgrades.ForEach(upgrade => upgrade.OnApplicationStatusChanged.Add(HandleStatusChanged));
    }

    protected override void OnDisable() =>
        _upgrades.ForEach(upgrade => upgrade.OnApplicationStatusChanged.Remove(HandleStatusChanged));

    private void HandleStatusChanged(IShopUpgrade upgrade) => UpdateWarning();

    /// <summary>
    /// TrueForAll is true for an empty list, so a missing shop, or one without upgrades, shows the
    /// warning too.
    /// </summary>
    private void UpdateWarning() => _emptyListWarning.SetActive(_upgrades.TrueForAll(upgrade => upgrade.IsApplied));
}
