/*
 * Plays small clips on a three-part puppet and checks the resulting heights, turns and event
 * calls. The content string gives one scene to the tests, each of which starts its own engine from
 * it, sets parameters on an Animator, lets time pass and then reads the result. Poses are read as
 * local heights through HeightOf. Events are read as a string that CueRecorder builds on the
 * animated object, so both their number and their order can be compared.
 */
namespace Kestrova.Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Event keys are shares of the clip's length, not seconds: swing lasts 0.6 seconds, so its
    /// Open at 0.4 comes after 0.24 seconds and its Close at 0.8 after 0.48. Stand has no condition
    /// and serves when Pace is too low for Walk, which is listed before it. The heights 1, 2 and 9
    /// differ so that a result shows which clip it came from.
    /// </summary>
    private const string Puppets = """
        AnimationClip stand: { tracks: { Leg: { y: 1 }, Chest/Arm: { y: 1 } } }
        AnimationClip walk:
          length: 0.25
          tracks: { Leg: { y: 2 }, Chest/Arm: { y: 2 }, Chest/Head: { y: 2 } }
          events: { 1: Close, 0: Open, 0.5: Step }
        AnimationClip swing:
          length: 0.6
          tracks: { Leg: { y: 9 }, Chest/Arm: { y: 9 } }
          events: { 0.4: Open, 0.8: Close }
        AnimationClip spin: { length: 4, tracks: { Leg: { yaw: [0, 360], x: [0, 1, 0], scale: [1, 3, 1] } } }
        AnimationClip drop: { loop: false, tracks: { Leg: { y: [0, -1] } }, events: { 1: Step } }

        AnimatorGraph Puppet:
          bools: Swinging
          floats: { Pace: 0 }
          layers:
            Base:
              states:
                Walk: { clip: walk, when: Pace > 0.1, speed: Pace, fade: 0.5 }
                Stand: { clip: stand, fade: 0.5 }
            Arms:
              mask: Chest
              weight: 0
              fullWeight: 0.6
              states:
                Free: { when: not Swinging }
                Swing: { clip: swing, onLeave: Close }

        Puppet:
          components: { Animator: { graph: Puppet }, CueRecorder: {} }
          children: { Leg: {}, Chest: { children: { Arm: {}, Head: {} } } }

        Scene Theatre:
          children:
            Puppet: Puppet
            Mill:
              components: { Animator: spin }
              children: { Leg: { at: [5, 0, 0], turn: 30, scale: 2 } }
            Trap:
              components: { Animator: drop, CueRecorder: {} }
              children: { Leg: {} }
        """;

    [Fact]
    public void A_clip_loops_evenly_around_the_rest_pose_or_holds_its_end()
    {
        using var test = TestEngine.Start(Puppets);
        var sail = test["Mill/Leg"].Transform;

        // One turn takes 4 seconds, so 4.5 seconds is half a second into the second turn: 0.5 / 4
        // of 360 degrees is 45, added to the 30 degrees the sail rests at.
        test.Run(4.5f);
        Assert.Equal(30 + 45, sail.LocalRotation.ToAngles().Y, 0.1f);

        // Six seconds is the middle of the second turn, where x is 1 and scale is 3. The offset is
        // added to the rest position, 5 + 1, while the scale multiplies the rest scale, 2 * 3, so
        // both give 6.
        test.Run(1.5f);
        Assert.Equal(6, sail.LocalPosition.X, 0.01f);
        Assert.Equal(6, sail.LocalScale.Y, 0.01f);
        Assert.Equal(-1, HeightOf(test, "Trap/Leg"));
        // Six seconds have passed, yet the clip that does not loop has sent its closing event a
        // single time.
        Assert.Equal("S", test.Get<CueRecorder>("Trap").Heard);
    }

    [Theory]
    [InlineData(1 / 240f, 1)]
    [InlineData(1 / 16f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.1f, 7)]
    public void Each_event_comes_once_and_in_order_whatever_the_frame_time(float frameTime, int pace)
    {
        using var test = TestEngine.Start(Puppets);
        var animator = test.Get<Animator>("Puppet");
        animator.SetFloat("Pace", pace);

        // Five seconds at this pace make 5 * pace / 0.25 = 20 * pace passes. With 0.1 second
        // frames at pace 7, one frame covers 0.7 seconds of the clip, nearly three passes, so a
        // single step has to send the events of several passes in order.
        test.Step((int)MathF.Round(5 / frameTime), frameTime);
        // Rounding may leave the sum of the frames just short of the last loop point. One more
        // millisecond carries it over, which accounts for the single opening mark at the end of
        // the expected string.
        test.Step(1, 0.001f);

        Assert.Equal(string.Concat(Enumerable.Repeat("(S)", 20 * pace)) + "(", animator.Require<CueRecorder>().Heard);
    }

    [Fact]
    public void A_cross_fade_names_both_states_and_turns_back_without_a_jump()
    {
        using var test = TestEngine.Start(Puppets);
        var animator = test.Get<Animator>("Puppet");
        test.Step();
        Assert.Equal(1, HeightOf(test, "Puppet/Leg"));

        animator.SetFloat("Pace", 1);
        // Half of the 0.5 second fade has passed, so the leg is halfway between the heights 1 and
        // 2.
        test.Run(0.25f);
        Assert.Equal(("Stand", "Walk"), (animator.CurrentState(0).Name, animator.NextState(0)?.Name));
        Assert.Equal(1.5f, HeightOf(test, "Puppet/Leg"), 0.01f);

        // Turning back in mid-fade must go on from 1.5. Starting a new fade from either pose would
        // give about 1 or 2, outside the range checked below.
        animator.SetFloat("Pace", 0);
        test.Step();
        Assert.InRange(HeightOf(test, "Puppet/Leg"), 1.45f, 1.49f);

        animator.SetFloat("Pace", 1);
        test.Run(0.5f);
        Assert.Equal(("Walk", 0.25f), (animator.CurrentState(0).Name, animator.CurrentState(0).Length));
        Assert.Null(animator.NextState(0));
    }

    /// <summary>
    /// The Arms layer reaches full strength at weight 0.6, so 0.3 counts as half: the arm goes from
    /// 2 halfway to 9, which is 5.5. The head has no track in swing and moves towards its rest
    /// height 0, hence 1. Weight 1 gives no more than 0.6 does. Free has no clip and leaves the
    /// lower layer's pose alone. The leg lies outside the mask and stays at 2, although swing has a
    /// track for it.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 2, 2)]
    [InlineData(true, 0.3f, 5.5f, 1)]
    [InlineData(true, 0.6f, 9, 0)]
    [InlineData(true, 1, 9, 0)]
    [InlineData(false, 0.6f, 2, 2)]
    public void A_layer_takes_over_its_mask_by_its_weight(bool swinging, float weight, float arm, float head)
    {
        using var test = TestEngine.Start(Puppets);
        var animator = test.Get<Animator>("Puppet");
        animator.SetFloat("Pace", 1);
        animator.SetBool("Swinging", swinging);
        animator.SetLayerWeight(animator.LayerIndexOf("Arms"), weight);

        test.Step();

        Assert.Equal((2, arm, head), (HeightOf(test, "Puppet/Leg"), HeightOf(test, "Arm"), HeightOf(test, "Head")));
    }

    /// <summary>
    /// Open is due after 0.24 seconds. At 0.2 it has not come, so only the Close sent on leaving is
    /// heard; at 0.3 both are. The layer's weight is still 0 here, so events do not depend on it.
    /// Switching the animator off has to send the same Close.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, ")")]
    [InlineData(0.3f, false, "()")]
    [InlineData(0.3f, true, "()")]
    public void A_swing_that_is_broken_off_ends_closed(float seconds, bool switchedOff, string heard)
    {
        using var test = TestEngine.Start(Puppets);
        var animator = test.Get<Animator>("Puppet");
        animator.SetBool("Swinging", true);
        test.Run(seconds);

        animator.SetBool("Swinging", false);
        animator.Enabled = !switchedOff;
        test.Run(1);

        Assert.Equal(heard, animator.Require<CueRecorder>().Heard);
    }

    [Theory]
    [InlineData("Doll: { components: { Animator: stand } }", "has no 'Leg' to animate")]
    [InlineData("AnimationClip bad: { tracks: { Leg: { y: { 0.5: 1, 0.2: 0 } } } }", "rising times")]
    [InlineData("AnimationClip bad: { events: { 1.5: Step } }", "events at times from 0 to 1")]
    [InlineData("AnimatorGraph Bad: { layers: { Base: { states: { Run: { when: Fast } } } } }", "no parameter 'Fast'")]
    public void A_mistake_stops_the_load(string content, string message)
    {
        var fault = Assert.Throws<ContentException>(() => TestEngine.Start($"{Puppets}\n{content}"));

        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void Playing_and_changing_state_allocate_nothing()
    {
        // CueRecorder joins strings, which allocates, so it is taken out of the content before
        // measuring.
        using var test = TestEngine.Start(Puppets.Replace(", CueRecorder: {}", ""));
        var animator = test.Get<Animator>("Puppet");
        animator.SetLayerWeight(1, 0.6f);
        // The first round of play lets one-time work happen before the count is taken.
        Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var round = 0; round < 4; round++)
            {
                // Pace alternates while Swinging holds for the first two rounds, so the four
                // rounds cover each pairing of the two parameters.
                animator.SetFloat("Pace", round % 2);
                animator.SetBool("Swinging", round < 2);
                test.Run(1);
            }
        }
    }

    private static float HeightOf(TestEngine test, string path) => test[path].Transform.LocalPosition.Y;

    /// <summary>
    /// Clip events call these methods by name, so renaming one breaks the content string above.
    /// </summary>
    private sealed class CueRecorder : SceneComponent
    {
        public string Heard { get; private set; } = "";

        public void Open() => Heard += "(";

        public void Step() => Heard += "S";

        public void Close() => Heard += ")";
    }
}
