/*
 * Turns each OnResourcesAdded event into a label of its own, made from the template, filled by
 * Present and started by Appear where the gain arose. Labels are neither kept nor merged here, so
 * quick gains give several at once, and each is left to remove itself.
 */
namespace Combwick;

/// <summary>Pops up a label wherever resources are gained.</summary>
public sealed class CanvasResourceGatheringHandler : SceneComponent
{
    [Editable] private Transform _parent = null!;
    [Editable] private CanvasResourceCount _template = null!;

    private ResourceManager _resourceManager = null!;

    protected override void OnCreate() => _resourceManager = this.GetSceneScanner().ResourceManager;

    protected override void OnEnable() => _resourceManager.OnResourcesAdded.Add(HandleResourcesAdded);

    protected override void OnDisable() => _resourceManager.OnResourcesAdded.Remove(HandleResourcesAdded);

    private void HandleResourcesAdded(CurrencyType currency, BigInteger amount, SpaceCoordinates origin)
    {
        var label = _template.Instantiate(_parent);
        label.Present(currency, amount);
        label.Appear(origin);
    }
}
