/*
 * Finds the IChoppable on creation, then listens to its OnChopped while enabled and plays a random
 * one of the clips.
 */
namespace Combwick;

/// <summary>Plays a sound whenever the object it sits on, or one above it, is chopped.</summary>
public sealed class ChoppingSoundEffects : SceneComponent
{
    [Editable] private AudioSource _audioSource = null!;
    [Editable] private AudioClip[] _choppingClips = [];

    private IAudioService _audio = null!;
    private IChoppable _choppable = null!;

    protected override void OnCreate()
    {
        _audio = this.GetServiceLocator().Audio;
        // Without a source of its own, it plays through the scene's shared one.
        _audioSource ??= this.GetSceneScanner().StaticAudioSource;
        // Throws here, since OnEnable and OnDisable use _choppable without a null check.
        _choppable = FindInParents<IChoppable>()
            ?? throw new InvalidOperationException("Could not find a IChoppable component.");
    }

    protected override void OnEnable() => _choppable.OnChopped.Add(HandleChopped);

    protected override void OnDisable() => _choppable.OnChopped.Remove(HandleChopped);

    private void HandleChopped(IChoppable source, CurrencyType currency, int amount) =>
        _audio.PlayRandomEffect(_audioSource, _choppingClips);
}
