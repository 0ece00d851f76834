/*
 * Gathers the character upgrades under a transform into a set, which can also be changed by
 * registering, and saves the ids of the applied ones under the shop's persistent id. Loading goes
 * through the IsApplied setters, so boosts are added or withdrawn without any payment.
 */
namespace Combwick;

/// <summary>Sells the upgrades that sit below it, and saves which have been bought.</summary>
public sealed class UpgradeShopObject : SceneComponent, IPersistentState
{
    [Editable] private Transform? _upgradesObject;

    private readonly HashSet<CharacterUpgradeBase> _upgrades = [];

    public IReadOnlyCollection<CharacterUpgradeBase> Upgrades => _upgrades;

    protected override void OnCreate() =>
        _upgrades.UnionWith((_upgradesObject ?? Transform).FindAllInChildren<CharacterUpgradeBase>());

    public bool RegisterUpgrade(CharacterUpgradeBase upgrade) => _upgrades.Add(upgrade);

    public void UnregisterUpgrade(CharacterUpgradeBase upgrade) => _upgrades.Remove(upgrade);

    public void SaveState(GameStateData state) => state.UpgradeShops[this.GetPersistentId()] = new()
    {
        UnlockedUpgradeIds = [.. _upgrades.Where(upgrade => upgrade.IsApplied).Select(upgrade => upgrade.Id)],
    };

    public void LoadState(GameStateData state)
    {
        foreach (var upgrade in _upgrades)
        {
            // Clearing comes first, so an upgrade missing from the record, or a shop without a
            // record, ends up unapplied.
            upgrade.IsApplied = false;
        }

        if (state.UpgradeShops.TryGetValue(this.GetPersistentId(), out var record))
        {
            foreach (var upgrade in _upgrades.Where(upgrade => record.UnlockedUpgradeIds.Contains(upgrade.Id)))
            {
                upgrade.IsApplied = true;
            }
        }
    }
}
