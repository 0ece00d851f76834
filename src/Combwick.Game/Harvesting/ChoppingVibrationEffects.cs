/*
 * Ties the scene's vibration manager to the OnChopped event of the IChoppable on the same object,
 * listening only while enabled.
 */
namespace Combwick;

/// <summary>Pops the haptics whenever the object it sits on is chopped.</summary>
public sealed class ChoppingVibrationEffects : SceneComponent
{
    private VibrationManager _vibration = null!;
    private IChoppable _choppable = null!;

    protected override void OnCreate()
    {
        _vibration = this.GetSceneScanner().Vibration;
        // A missing IChoppable fails at creation, because OnEnable subscribes to it without a null
        // check.
        _choppable = Find<IChoppable>()
            ?? throw new InvalidOperationException("Could not find choppable on the same object.");
    }

    protected override void OnEnable() => _choppable.OnChopped.Add(HandleChopped);

    protected override void OnDisable() => _choppable.OnChopped.Remove(HandleChopped);

    private void HandleChopped(IChoppable source, CurrencyType currency, int amount) => _vibration.Pop();
}
