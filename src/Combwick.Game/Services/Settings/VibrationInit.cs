namespace Combwick;

/// <summary>Has the device get its haptics ready, so that the first pop is not late.</summary>
public sealed class VibrationInit : SceneComponent
{
    protected override void OnCreate() => Engine.App.PrepareHaptics();
}
