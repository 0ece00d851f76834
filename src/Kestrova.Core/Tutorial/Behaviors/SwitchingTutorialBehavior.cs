namespace Kestrova.Core;

/// <summary>Switches things on for the length of its step, or off.</summary>
public abstract class SwitchingTutorialBehavior : TutorialStepBehaviorBase
{
    /// <summary>Whether the step switches them off instead of on.</summary>
    [Editable] public bool Deactivate { get; set; }

    /// <summary>Whether they are switched the other way when the step ends.</summary>
    [Editable] public bool RestoreOnExit { get; set; } = true;

    protected override void OnActivate() => Switch(!Deactivate);

    protected override void OnDeactivate()
    {
        if (RestoreOnExit)
        {
            Switch(Deactivate);
        }
    }

    private protected abstract void Switch(bool on);
}
