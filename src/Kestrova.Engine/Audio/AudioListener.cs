namespace Kestrova.Engine.Audio;

/// <summary>Where world sounds are heard from. Without one they play at full volume.</summary>
public sealed class AudioListener : SceneComponent
{
    protected override void OnEnable() => Engine.Audio.Listener = this;

    protected override void OnDisable()
    {
        if (Engine.Audio.Listener == this)
        {
            Engine.Audio.Listener = null;
        }
    }
}
