namespace Kestrova.Core;

/// <summary>A visual effect that plays when it is triggered.</summary>
public abstract class AnimatorEffectBase : SceneComponent
{
    [Editable] private bool _playOnAwake = true;

    [Editable] protected float Duration { get; set; } = 0.5f;

    protected override void OnFirstFrame()
    {
        if (_playOnAwake)
        {
            Trigger();
        }
    }

    public abstract void Trigger();
}
