namespace Combwick;

/// <summary>Sits beside a character's animator and passes on the events that its clips raise by name.</summary>
public sealed class CharacterAnimationEvents : SceneComponent
{
    [Editable] public BindableEvent<CharacterAnimationEvents> OnAxeEffectChanged { get; } = new();

    [Editable] public BindableEvent<CharacterAnimationEvents> OnFootDown { get; } = new();

    /// <summary>Whether the swing is in the stretch in which the blade cuts.</summary>
    public bool AxeEffectEnabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnAxeEffectChanged.Invoke(this);
            }
        }
    }

    public void EnableAxeEffect() => AxeEffectEnabled = true;

    public void DisableAxeEffect() => AxeEffectEnabled = false;

    public void TriggerFootDown() => OnFootDown.Invoke(this);
}
