/*
 * Runs the built program as a player would, once on a virtual display and once for its help text
 * without one. A windowless game tells where the Play button is, so the click follows the layout.
 */
using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

public class ProgramTests
{
    [Fact]
    public void The_window_opens_on_the_start_screen_and_answers_a_click_on_Play()
    {
        var play = PlayButton();
        var (x, y) = ((int)play.X + 20, (int)play.Center.Y);
        using var display = new VirtualDisplay();
        var window = display.Open("Combwick");
        // Looks 20 pixels inside the button's left edge, at half its height, and keeps this
        // picture as the measure for the counters' cream.
        var start = window.WaitToSee(picture => picture[x, y].G > picture[x, y].B + 0.3f);

        window.Click(play.Center);
        window.WaitToSee(picture => picture.ShareOf(Cream) > start.ShareOf(Cream) + 0.01f, "the counters");

        Assert.Equal(("Combwick", new Int2(1280, 720)), (window.Title, window.Size));
        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
    }

    [Fact]
    public void Help_needs_no_display()
    {
        using var program = new RunningProgram("Combwick", ["--help"]);

        Assert.Equal(0, program.WaitForExit());
        Assert.Equal("Usage: Combwick [--data-dir PATH] [--help]", program.Output[0]);
    }

    private static Rect PlayButton()
    {
        using var game = TestGame.Start();
        return game.Get<CanvasRect>("StartScreen/Play").ScreenRect;
    }
}
