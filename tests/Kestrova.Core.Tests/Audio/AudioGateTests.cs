/*
 * Checks when music and effects may sound, using an audio service that can shut out one kind of
 * audio at a time. The scene holds a music player and its source, and the player finds the service
 * by its asset name. Changing the gate raises the configuration event, to which the player must
 * react at once, since the test looks at the source without running a frame. `_played` collects
 * the names of clips as the engine starts them.
 */
namespace Kestrova.Core.Tests;

public sealed class AudioGateTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("""
        Gate Gate: {}
        Sound waltz: { layers: [{ instrument: { partials: [[1, 1]] }, pitch: C4 }] }
        Sound march: { layers: [{ instrument: { partials: [[1, 1]] }, pitch: G4 }] }
        Scene Hall:
          children:
            Band: { components: { Jukebox: { musicAudioSource: ., musicClip: waltz }, AudioSource: { loop: true } } }
        """);

    private readonly List<string> _played = [];

    public AudioGateTests()
    {
        _test.Step();
        // The music is already running after the first frame, so that start is not recorded. The
        // waltz expected in the list comes from the gate opening again.
        _test.Engine.Audio.Played += (_, clip) => _played.Add(clip.Name);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Music_follows_the_gate_its_clip_and_its_own_switch()
    {
        var (gate, player, source) = (_test.Asset<Gate>("Gate"), _test.Get<Jukebox>(), _test.Get<AudioSource>());
        Assert.True(source.IsPlaying);

        gate.Mute(AudioKind.Effect);
        // This replaces the muted effects rather than adding to them, as the gate remembers a
        // single kind.
        gate.Mute(AudioKind.Music);
        Assert.False(source.IsPlaying || player.IsPlaying);
        gate.Mute(AudioKind.None);
        player.MusicClip = _test.Asset<AudioClip>("march");
        _test.Step(3);
        player.Enabled = false;

        Assert.Equal(["waltz", "march"], _played);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_effect_needs_a_source_a_clip_and_an_open_gate()
    {
        var (gate, source) = (_test.Asset<Gate>("Gate"), _test.Get<AudioSource>());
        var march = _test.Asset<AudioClip>("march");

        // Of these five calls just the first can sound: the others lack a clip, lack a source, or
        // meet a shut gate.
        gate.PlayRandomEffect(source, [march]);
        gate.PlayRandomEffect(source, []);
        gate.PlayEffectOneShot(null, march);
        gate.Mute(AudioKind.Effect);
        gate.PlayEffectOneShot(source, march);
        gate.PlayEffect(source);

        Assert.Equal(["march"], _played);
    }

    private sealed class Gate : AudioServiceBase
    {
        private AudioKind _muted;

        public override bool CanPlay(AudioKind kind) => kind != _muted;

        public void Mute(AudioKind kind)
        {
            _muted = kind;
            ConfigurationChanged.Invoke();
        }
    }

    private sealed class Jukebox : MusicPlayerBase
    {
        protected override IAudioService AudioService => Engine.Content.Asset<Gate>("Gate");
    }
}
