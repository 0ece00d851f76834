/*
 * Checks that the settings boxes silence their sounds immediately and keep their state over a
 * restart. It opens the window in a MarketLevel and compares the clips of the playing audio
 * sources.
 */
namespace Combwick.Game.Tests;

public sealed class SettingsWindowTests
{
    [Fact]
    public void A_box_silences_its_sounds_at_once_and_is_still_clear_after_a_restart()
    {
        using var game = MarketLevel.Start();
        game.Get<GardenObject>().SetActivatedByBees(true, force: false);
        game.Click("SettingsButton");
        Assert.Equal(["clover-cove", "garden-ambience"], Playing(game));

        // The boxes share one object name, so the second is renamed to give the tap a path of its
        // own.
        game.All<SettingsCheckBoxUI>()[1].SceneObject.Name = "Sound";
        game.Click("Sound");
        Assert.Equal(["clover-cove"], Playing(game));

        game.Restart();
        game.PressPlay();
        game.Click("SettingsButton");
        game.Click("Settings/Frame/Close");
        game.Click("SettingsButton");
        Assert.Equal([true, false, true], game.All<SettingsCheckBoxUI>().Select(box => box.IsChecked));

        // The box tapped here is still checked and governs the music. The garden ambience is
        // already silent, so nothing is left playing.
        game.Click("SettingsCheckBox");
        Assert.Empty(Playing(game));
    }

    private static IEnumerable<string> Playing(TestGame game) =>
        game.All<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip?.Name).OfType<string>();
}
