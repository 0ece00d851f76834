/*
 * Checks how the start screen gives way to the counters and pinned displays when Play is tapped,
 * and how it returns when the game is paused again. Both tests begin paused and sample the fade at
 * chosen moments.
 */
namespace Combwick.Game.Tests;

public sealed class StartScreenTests
{
    [Fact]
    public void Play_resumes_the_level_and_swaps_the_start_screen_for_the_counters_and_pinned_displays()
    {
        using var game = InterfaceLevel.Start(paused: true);
        var screen = game.Get<CanvasGroup>("StartScreen");
        Assert.Equal((true, false, false), Shown());

        game.Tap("Play");
        game.Run(seconds: 0.25f);
        // The level resumes while the screen is still half faded. By 0.55 seconds the swap must be
        // complete.
        Assert.False(game.Get<GameManagerManipulator>().IsPaused);
        Assert.InRange(screen.Alpha, 0.1f, 0.9f);

        game.Run(seconds: 0.3f);
        // The pinned displays count as shown when their canvas group is disabled, hence the
        // negation in Shown.
        Assert.Equal((false, true, true), Shown());

        (bool Screen, bool Counters, bool Pinned) Shown() =>
            (screen.SceneObject.IsActive, game["Counters"].IsActive, !game.Get<CanvasGroup>("Pinned").Enabled);
    }

    [Fact]
    public void Pausing_during_the_fade_brings_the_start_screen_back_for_good()
    {
        using var game = InterfaceLevel.Start(paused: true);
        game.Tap("Play");
        game.Run(seconds: 0.2f);

        // The pause arrives mid-fade, so the running fade-out must not hide the screen later.
        game.Get<GameManager>().IsPaused = true;
        game.Run(seconds: 1);

        Assert.True(game["StartScreen"].IsActive);
        Assert.Equal(1, game.Get<CanvasGroup>("StartScreen").Alpha);
    }
}
