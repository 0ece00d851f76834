/*
 * Checks that the switches for effects, music and vibrations work independently, survive a restart
 * and report changes. The tests share one bare level with a component for each switch to act on,
 * and WhatWorks reads the three results from those components instead of from the settings, so a
 * switch that is stored but not obeyed fails.
 */
namespace Combwick.Game.Tests;

public sealed class SettingsTests
{
    private static readonly string Cove = BareLevel.Named("Cove", """
        Brook: { components: { AudioSource: {}, AudioSourceBinder: {} } }
        Band: { components: { AudioSource: {}, MusicPlayer: { musicAudioSource: ., musicClip: click } } }
        Buzzer: { components: { VibrationManager: {} } }
        """);

    [Fact]
    public void Each_switch_silences_its_own_kind_and_is_remembered()
    {
        using var game = TestGame.Start(Cove);
        Assert.Equal((true, true, true), WhatWorks(game));

        game.Services.Settings.EnableSoundEffects = false;
        Assert.Equal((false, true, true), WhatWorks(game));
        game.Services.Settings.EnableMusic = false;
        Assert.Equal((false, false, true), WhatWorks(game));
        game.Services.Settings.EnableVibrations = false;
        Assert.Equal((false, false, false), WhatWorks(game));

        game.Restart();
        Assert.Equal((false, false, false), WhatWorks(game));
        game.Services.Settings.EnableSoundEffects = true;
        Assert.Equal((true, false, false), WhatWorks(game));
    }

    [Fact]
    public void Setting_the_same_value_is_no_change_but_a_load_always_is()
    {
        using var game = TestGame.Start(Cove);
        var changes = 0;
        game.Services.Audio.ConfigurationChanged.Add(() => changes++);

        // Music is already on in a fresh game, so this assigns the value it has; the load below
        // carries no new choice either, yet it must notify once.
        game.Services.Settings.EnableMusic = true;
        Assert.Equal(0, changes);
        game.Services.Settings.LoadState(new GameStateData());
        Assert.Equal(1, changes);
    }

    private static (bool Effects, bool Music, bool Vibrations) WhatWorks(TestGame game)
    {
        // The handler has to be attached before Pop, as the request is only seen while it is
        // raised. Handlers from earlier calls stay attached but set their own call's variable.
        var popped = false;
        game.Engine.App.HapticPopRequested += () => popped = true;
        game.Get<VibrationManager>().Pop();
        return (game.Get<AudioSource>("Brook").Enabled, game.Get<MusicPlayer>().IsPlaying, popped);
    }
}
