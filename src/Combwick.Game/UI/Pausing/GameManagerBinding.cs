namespace Combwick;

/// <summary>Switches objects and components on and off as the level is paused and resumed.</summary>
public sealed class GameManagerBinding : PauseListener
{
    [Editable] private BindingEffect[] _effects = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateState();
    }

    public override void UpdateState()
    {
        foreach (var effect in _effects)
        {
            var on = IsPaused != effect.ActivateOnResume;
            Array.ForEach(effect.AffectedSceneObjects, target => target.SetActive(on));
            Array.ForEach(effect.AffectedBehaviours, target => target.Enabled = on);
        }
    }

    public sealed class BindingEffect
    {
        /// <summary>Whether the targets are on during play, or while the level is paused.</summary>
        [Editable] public bool ActivateOnResume { get; set; }

        [Editable] public SceneObject[] AffectedSceneObjects { get; set; } = [];

        [Editable] public SceneComponent[] AffectedBehaviours { get; set; } = [];
    }
}
