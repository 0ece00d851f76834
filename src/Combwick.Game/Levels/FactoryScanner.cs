/*
 * Turns the configured list of factories into a map by type id when the component is created, and
 * answers lookups from it. Before that the map is empty.
 */
namespace Combwick;

/// <summary>The level's factories, by the type id under which what they make is saved.</summary>
[ExecutionOrder(-1)]
public sealed class FactoryScanner : SceneComponent
{
    [Editable] private FactoryConfig[] _configs = [];

    private readonly Dictionary<string, FactoryConfig> _typeIdConfigMap = [];

    public ISceneObjectFactory HoneyJarFactory => GetFactory(InventoryTypeIds.HoneyJar);

    protected override void OnCreate()
    {
        foreach (var config in _configs)
        {
            // If two entries share a type id, the later one wins.
            _typeIdConfigMap[config.TypeId] = config;
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id, as GetFactory and HoneyJarFactory then do
    /// too; TryGetConfig returns null instead.
    /// </summary>
    public FactoryConfig GetConfig(string typeId) => _typeIdConfigMap[typeId];

    public FactoryConfig? TryGetConfig(string typeId) => _typeIdConfigMap.GetValueOrDefault(typeId);

    public ISceneObjectFactory GetFactory(string typeId) => GetConfig(typeId).Factory;

    public sealed class FactoryConfig
    {
        [Editable] public string TypeId { get; set; } = "";

        [Editable] public SceneObjectFactoryBase Factory { get; set; } = null!;
    }
}
