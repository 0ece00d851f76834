namespace Kestrova.Core;

/// <summary>Resets the audio source beside it whenever its pooled object is rented.</summary>
public sealed class RecyclableAudioSource : SceneComponent, IRecyclable
{
    private AudioSource? _audioSource;

    public void Recycle()
    {
        // An instance of an inactive template is recycled before it is created.
        _audioSource ??= Require<AudioSource>();
        _audioSource.Stop();
        _audioSource.Volume = 1;
        _audioSource.Pitch = 1;
        _audioSource.Loop = false;
        _audioSource.Clip = null;
        _audioSource.Enabled = true;
    }
}
