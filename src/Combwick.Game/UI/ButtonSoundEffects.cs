/*
 * Links a button's click to the audio service while the component is enabled. OnCreate settles the
 * clip and the source first, because HandleClick uses both as they are.
 */
namespace Combwick;

/// <summary>Plays a sound whenever the button it sits on is clicked.</summary>
public sealed class ButtonSoundEffects : SceneComponent
{
    [Editable] private AudioClip? _clickAudioClip;
    [Editable] private AudioSource? _audioSource;

    private IAudioService _audio = null!;
    private Button _button = null!;

    protected override void OnCreate()
    {
        _button = Require<Button>();
        _audio = this.GetServiceLocator().Audio;
        var ui = this.GetSceneScanner().UI;
        // A clip or source set on the component wins; the UI's shared one only fills a gap.
        _clickAudioClip ??= ui.Manager.DefaultButtonClickAudioClip;
        _audioSource ??= ui.AudioSource;
    }

    protected override void OnEnable() => _button.OnClick.Add(HandleClick);

    protected override void OnDisable() => _button.OnClick.Remove(HandleClick);

    private void HandleClick() => _audio.PlayEffectOneShot(_audioSource, _clickAudioClip);
}
