namespace Kestrova.Core;

/// <summary>Points at an audio source that sits on another object.</summary>
public sealed class AudioSourceReference : SceneComponent
{
    [Editable] public AudioSource AudioSource { get; set; } = null!;
}
