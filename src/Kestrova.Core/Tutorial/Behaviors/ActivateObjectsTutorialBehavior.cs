namespace Kestrova.Core;

/// <summary>Shows or hides objects for the length of its step.</summary>
public sealed class ActivateObjectsTutorialBehavior : SwitchingTutorialBehavior
{
    [Editable] public SceneObject[] Objects { get; set; } = [];

    private protected override void Switch(bool on) => Array.ForEach(Objects, target => target.SetActive(on));
}
