/*
 * Follows scale pops and animator waits over simulated time. The pop tests build a one-object
 * scene from a settings string, so each case differs just in its settings, and read the scale
 * after frames of known length. The animator test starts routines that wait on a state, flips the
 * bool that controls it, and measures how long each routine goes on.
 */
namespace Kestrova.Core.Tests;

public sealed class EffectTests
{
    /// <summary>
    /// With a middle scale, its duration covers both legs: 0.4 s is 0.2 s up to 1.10 and 0.2 s back
    /// to 1.00, hence 0.55 and 1.05 in between. Without it, 0.1 s of 0.25 s gives 0.40, and the
    /// loop starts over at 0.3 s. A duration of 0 rests at the target even when looping.
    /// </summary>
    [Theory]
    [InlineData("middleScaleDuration: 0.4", "0.00 0.55 1.10 1.05 1.00 1.00")]
    [InlineData("useMiddleScale: false, duration: 0.25, loop: true", "0.00 0.40 0.80 0.00 0.40")]
    [InlineData("useMiddleScale: false, duration: 0, loop: true", "1.00 1.00 1.00 1.00 1.00 1.00")]
    [InlineData("autoInitialScale: true, useInitialScaleAsTarget: true, middleScaleDuration: 0.2", "2.00 1.10 2.00")]
    [InlineData("autoInitialScale: true, targetScale: 2", "2.00 2.00")]
    [InlineData("playOnAwake: false", "2.00 2.00")]
    public void The_scale_pops_as_it_is_set_up(string settings, string everyTenthOfASecond)
    {
        using var test = StartPop(settings);

        foreach (var expected in everyTenthOfASecond.Split(' '))
        {
            test.Step(frameTime: 0.1f);
            Assert.Equal(expected, $"{test["Pop"].Transform.LocalScale.X:F2}");
        }
    }

    [Fact]
    public void A_running_pop_is_not_restarted_but_an_interrupted_one_can_be()
    {
        using var test = StartPop("useMiddleScale: false, duration: 1");
        var pop = test.Get<ScaleAnimator>();
        test.Run(0.5f);

        pop.Trigger();
        // Half a second into a one-second pop the scale is near 0.5; a restart would have put it
        // back to 0.
        Assert.True(pop.Transform.LocalScale.X > 0.4f);
        pop.Enabled = false;
        pop.Enabled = true;
        pop.Trigger();

        Assert.Equal(Vector3.Zero, pop.Transform.LocalScale);
    }

    [Fact]
    public void Routines_wait_for_a_state_to_begin_to_play_once_and_to_be_left()
    {
        using var test = TestEngine.Start("""
            AnimationClip wave: { length: 1 }
            AnimatorGraph Greeter:
              bools: Waving
              layers: { Base: { states: { Wave: { clip: wave, when: Waving, fade: 0.2 }, Rest: {} } } }
            Scene Gate: { children: { Greeter: { components: { Animator: { graph: Greeter } } } } }
            """);
        var animator = test.Get<Animator>();
        var begun = animator.Run(animator.WaitForState("Wave"));
        var played = animator.Run(animator.WaitForStateDuration("Wave"));
        // Two seconds pass without the state, so a wait that did not hold out for it would end too
        // early for the times below.
        test.Run(2);

        animator.SetBool("Waving", true);
        test.Step();
        var left = animator.Run(animator.WaitForStateEnd("Wave"));
        // The state counts as begun when its 0.2 s fade is over, and the clip's 1 s is counted
        // from there.
        Assert.Equal(0.2, test.RunUntil(() => !begun.IsRunning), tolerance: 0.04);
        Assert.Equal(1, test.RunUntil(() => !played.IsRunning), tolerance: 0.02);
        // The clip has played through, but the bool still holds the state, so it has not been
        // left.
        Assert.True(left.IsRunning);

        animator.SetBool("Waving", false);
        test.RunUntil(() => !left.IsRunning, timeout: 1);
    }

    /// <summary>
    /// With two dollar signs, doubled braces insert the settings and single ones stay part of the
    /// content text. The object's own scale of 2 differs from the usual target of 1, so an
    /// untouched scale can be recognised.
    /// </summary>
    private static TestEngine StartPop(string settings) => TestEngine.Start($$"""
        Scene Stage: { children: { Pop: { scale: 2, components: { ScaleAnimator: { {{settings}} } } } } }
        """);
}
