/*
 * Turns engine events into lines of output, which tests in another process read to learn what
 * happened and in which order.
 */
namespace Kestrova.Desktop.Tests;

/// <summary>Writes what the engine is told to stdout, a line for each thing.</summary>
public sealed class Witness : SceneComponent
{
    protected override void OnCreate()
    {
        Engine.App.PauseChanged += paused => Say(paused ? "paused" : "resumed");
        Engine.App.FocusChanged += focused => Say(focused ? "focused" : "unfocused");
        // A wheel event is written with its turn, any other with its position.
        Engine.Input.Pointer += touch => Say(
            $"{touch.Phase} {(touch.Phase == PointerPhase.Wheel ? touch.Wheel : touch.Position)}");
    }

    public void Say(string what) => Console.WriteLine(what);

    public void Fail()
    {
        Engine.Console.Info("Nothing to see.");
        Engine.Console.Error("It went wrong.");
        // The code is set before quitting, so that the game ends with it.
        Engine.App.ExitCode = 7;
        Engine.App.Quit();
    }
}
