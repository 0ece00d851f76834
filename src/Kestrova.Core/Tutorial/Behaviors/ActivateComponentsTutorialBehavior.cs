namespace Kestrova.Core;

/// <summary>Enables or disables components for the length of its step.</summary>
public sealed class ActivateComponentsTutorialBehavior : SwitchingTutorialBehavior
{
    [Editable] public SceneComponent[] Components { get; set; } = [];

    private protected override void Switch(bool on) => Array.ForEach(Components, target => target.Enabled = on);
}
