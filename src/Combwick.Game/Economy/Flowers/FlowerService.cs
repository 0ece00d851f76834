/*
 * Finds flowers by id through a map built from the edited list when the asset is enabled.
 * GetConfig reads only that map, so RefreshCache must run after the list changes.
 */
namespace Combwick;

/// <summary>The catalogue of all flowers. Their ids are compared in any letter case.</summary>
public sealed class FlowerService : ConfigAsset
{
    [Editable] private FlowerConfig[] _flowers = [];

    private readonly Dictionary<string, FlowerConfig> _idMap = new(StringComparer.InvariantCultureIgnoreCase);

    public IReadOnlyList<FlowerConfig> Flowers => _flowers;

    protected override void OnEnable() => RefreshCache();

    public FlowerConfig GetConfig(string flowerId) =>
        _idMap.GetValueOrDefault(flowerId)
        ?? throw new InvalidOperationException($"Could not find the config for flower '{flowerId}'.");

    public void RefreshCache()
    {
        _idMap.Clear();
        foreach (var flower in _flowers)
        {
            // Ids that differ only in letter case share a key, and the later flower wins.
            _idMap[flower.Id] = flower;
        }
    }
}
