/*
 * Holds the scene's display factories, one for each kind of progress bar and one for currency
 * requirements. The editable fields are typed as the base class, while the read-only properties
 * hand them out as ISceneObjectFactory, so callers depend on the interface alone. Nothing is
 * created or checked here.
 */
namespace Combwick;

/// <summary>The factories with which things in the world make the displays that are pinned over them.</summary>
public sealed class UIFactories : SceneComponent
{
    [Editable] private SceneObjectFactoryBase _progressBarFactory = null!;
    [Editable] private SceneObjectFactoryBase _gatheringProgressBarFactory = null!;
    [Editable] private SceneObjectFactoryBase _cooldownProgressBarFactory = null!;
    [Editable] private SceneObjectFactoryBase _hiveProgressBarFactory = null!;
    [Editable] private SceneObjectFactoryBase _currencyRequirementsFactory = null!;

    public ISceneObjectFactory ProgressBarFactory => _progressBarFactory;

    public ISceneObjectFactory GatheringProgressBarFactory => _gatheringProgressBarFactory;

    public ISceneObjectFactory CooldownProgressBarFactory => _cooldownProgressBarFactory;

    public ISceneObjectFactory HiveProgressBarFactory => _hiveProgressBarFactory;

    public ISceneObjectFactory CurrencyRequirementsFactory => _currencyRequirementsFactory;
}
