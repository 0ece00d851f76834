/*
 * Checks how scaled time is computed by the manual clock, and by the default clock under a
 * TimeScaleManager.
 */
namespace Kestrova.Core.Tests;

public sealed class GameTimeTests
{
    [Fact]
    public void The_manual_clock_rescales_all_the_time_that_has_passed()
    {
        var time = new ManualGameTime();
        time.SetTime(1);

        // The scale applies to the whole 1.5 seconds, giving 3, and not just to the part after the
        // change, which would give 2.
        time.TimeScale = 2;
        time.SetTime(1.5);

        Assert.Equal((3, 1, 0.5f), (time.Time, time.DeltaTime, time.UnscaledDeltaTime));
    }

    [Fact]
    public void Speed_factors_combine_wait_out_a_pause_and_end_with_their_manager()
    {
        using var test = TestEngine.Start();
        var time = DefaultGameTime.Instance;
        var manager = test.Scene.CreateObject("Speed").Add<TimeScaleManager>();

        // Factors changed during the pause take effect after it: 0.5 is left, so the second step
        // adds 0.05. Unscaled time counts both steps.
        manager.IsPaused = true;
        manager.AddMultiplier(2);
        manager.AddMultiplier(0.5f);
        manager.RemoveMultiplier(2);
        test.Step(frameTime: 0.1f);
        manager.IsPaused = false;
        test.Step(frameTime: 0.1f);
        Assert.Equal((0.05f, 0.2f), (time.Time, time.UnscaledTime));

        // Reset keeps the pause here, so the scale stays 0 until the manager is destroyed.
        manager.IsPaused = true;
        manager.Reset(unpause: false);
        Assert.Equal(0, time.TimeScale);
        manager.SceneObject.DestroyNow();
        Assert.Equal(1, time.TimeScale);
    }
}
