namespace Combwick;

/// <summary>Plays a level's tune while the player has music on.</summary>
public sealed class MusicPlayer : MusicPlayerBase
{
    private IAudioService _audio = null!;

    protected override IAudioService AudioService => _audio;

    protected override void OnCreate()
    {
        base.OnCreate();
        _audio = this.GetServiceLocator().Audio;
    }
}
