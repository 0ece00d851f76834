namespace Combwick;

/// <summary>A sound effect that lasts as long as some work does.</summary>
public static class LoopingEffectExtensions
{
    public static void StartLoop(this IAudioService audio, AudioSource source, AudioClip? clip)
    {
        source.KillTweens();
        source.Clip = clip;
        source.Volume = 1;
        source.Loop = true;
        audio.PlayEffect(source);
    }

    public static void FadeOutLoop(this AudioSource source, float duration)
    {
        source.Loop = false;
        source.TweenVolume(0, duration);
    }
}
