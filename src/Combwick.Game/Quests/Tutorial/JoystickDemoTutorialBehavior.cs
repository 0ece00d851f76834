namespace Combwick;

/// <summary>Has the joystick show how to walk, when play begins during this step.</summary>
public sealed class JoystickDemoTutorialBehavior : TutorialStepBehaviorBase
{
    private TouchVectorUIController Joystick =>
        field ??= SceneObject.Scene!.FindAll<TouchVectorUIController>(includeInactive: true).Single();

    // A level starts paused, so the joystick has its first frame only after Play.
    protected override void OnActivate() => Joystick.PlayDemoOnStart = true;

    protected override void OnDeactivate()
    {
        Joystick.PlayDemoOnStart = false;
        Joystick.CancelDemo();
    }
}
