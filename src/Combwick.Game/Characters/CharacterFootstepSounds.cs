/*
 * A walking clip's event reaches CharacterAnimationEvents, whose OnFootDown is heard here while
 * the component is enabled and answered with a sound from the character's own audio source.
 */
namespace Combwick;

/// <summary>Plays a footstep each time the walk puts a foot down.</summary>
public sealed class CharacterFootstepSounds : SceneComponent
{
    [Editable] private CharacterAnimationEvents _events = null!;
    [Editable] private AudioSource _audioSource = null!;

    [Editable] public List<AudioClip> FootstepClips { get; set; } = [];

    private IAudioService _audio = null!;

    protected override void OnCreate() => _audio = this.GetServiceLocator().Audio;

    protected override void OnEnable() => _events.OnFootDown.Add(HandleFootDown);

    protected override void OnDisable() => _events.OnFootDown.Remove(HandleFootDown);

    /// <summary>
    /// The audio service picks the clip, so FootstepClips can be changed between steps.
    /// </summary>
    private void HandleFootDown(CharacterAnimationEvents events) =>
        _audio.PlayRandomEffect(_audioSource, FootstepClips);
}
