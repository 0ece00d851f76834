/*
 * Steers the beekeeper over the small lawn and checks its pace, footing, way round obstacles,
 * animation and working state. Steer sets a direction that holds over the following frames, and
 * Step, Run or RunUntil then moves the game on. WalkTo instead heads for a named object, such as a
 * cell of the map.
 */
namespace Combwick.Game.Tests;

public sealed class WalkingTests
{
    /// <summary>
    /// The tree stands two units along X and 0.1 to the side, so a walk along X meets the trunk
    /// slightly off centre.
    /// </summary>
    private const string Tree = "Tree: { template: Tree, cell: [1, 1], at: [2, 0, 0.1] }";

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0.5f, 0, 0)]
    [InlineData(0.96f, -0.28f, 0.25f)]
    public void The_beekeeper_crosses_seams_at_an_even_pace_and_turns_the_way_it_goes(float x, float z, float boost)
    {
        using var game = Lawn.Play();
        game.Get<BoostManager>().Character.AddMovementSpeedMultiplier(game.Get<Character>(), boost);
        // A boost adds to the base speed: 0.25 gives 1.25 times. An input of 0.5 gives half the
        // pace, and (0.96, -0.28) has length 1.
        var velocity = new Vector3(x, 0, z) * game.Get<CharacterNavigationController>().BaseMovementSpeed * (1 + boost);

        game.Steer(new Vector2(x, z));
        for (var frame = 0; frame < 80; frame++)
        {
            var before = game.PlayerPosition();
            game.Step();
            var stride = game.PlayerPosition() - before;
            // Each single stride is compared, so a hitch at a seam between cells cannot average
            // out.
            Assert.InRange(Vector3.Distance(velocity * TestEngine.FrameTime, stride), 0, 1e-3);
        }

        Assert.Equal(CharacterState.Walking, game.PlayerState().State);
        Assert.Equal(velocity.Length(), game.PlayerState().MovementSpeed, 0.01);
        Assert.Equal(1, Vector3.Dot(velocity.Normalized(), game["Player"].Transform.Forward), 0.001);
    }

    [Fact]
    public void The_beekeeper_steps_up_terraces_and_comes_down_again()
    {
        using var game = Lawn.Play();
        // Column 5 is one level up and column 6 two, at 0.3 each; the last walk returns to level
        // 0.
        foreach (var (cell, height) in ((string, float)[])[("1,5", 0.3f), ("1,6", 0.6f), ("1,3", 0)])
        {
            game.WalkTo($"Cells/{cell}");
            game.Run(seconds: 0.5f);
            Assert.Equal(height, game.PlayerPosition().Y, 0.02);
        }
    }

    [Theory]
    [InlineData(TestEngine.FrameTime)]
    [InlineData(0.1f)]
    public void The_beekeeper_stops_at_every_shore_and_can_walk_back(float frameTime)
    {
        using var game = Lawn.Play(Tree);
        var (found, floor) = (new Collider[1], game.Get<CharacterNavigationController>().OverlapSphereLayerMask);
        // A sixteenth is exact in binary, so the loop makes exactly 16 headings without rounding
        // drift.
        for (var turns = 0f; turns < 1; turns += 1 / 16f)
        {
            game.Steer(new Vector2(float.CosPi(2 * turns), float.SinPi(2 * turns)));
            // Five seconds of game time in either case; frames of 0.1 seconds make 50 long
            // strides, which could overshoot an edge more easily.
            game.Step((int)(5 / frameTime), frameTime);

            Assert.Equal((CharacterState.Idle, 0), (game.PlayerState().State, game.PlayerState().MovementSpeed));
            // A sphere of 0.01 at the feet must still touch floor.
            Assert.Equal(1, game.Engine.Physics.OverlapSphere(game.PlayerPosition(), 0.01f, found, floor));
            game.WalkTo("Cells/1,1");
        }
    }

    [Fact]
    public void The_beekeeper_does_not_cut_across_a_notch_in_the_shore()
    {
        using var game = Lawn.Play();
        var notch = game["Cells/0,0"].Transform.Position + new Vector3(1.5f, 0, 0);
        game["Player"].Transform.Position = notch + new Vector3(-0.16f, 0, -0.27f);

        game.Steer(new Vector2(0.85f, 0.5f));
        for (var frame = 0; frame < 20; frame++)
        {
            game.Step();
            // Tested in every frame, since a short crossing would be over by the last one.
            Assert.True(game.Get<Character>().IsOnLand());
        }
    }

    [Fact]
    public void The_beekeeper_slides_round_a_tree_that_is_in_the_way()
    {
        using var game = Lawn.Play(Tree);
        var trunk = game["Tree"].Transform.Position;
        var nearest = float.MaxValue;

        game.Steer(Vector2.UnitX);
        game.RunUntil(
            () =>
            {
                nearest = MathF.Min(nearest, Vector3.Distance(trunk, game.PlayerPosition()));
                return game.PlayerPosition().X > trunk.X + 1;
            },
            timeout: 1.5f);

        // The lower bound shows that the body stays out of the trunk, the upper one that it passes
        // close by.
        Assert.InRange(nearest, 0.68f, 0.75f);
    }

    [Fact]
    public void Walking_moves_the_legs_at_the_pace_of_the_body_and_sounds_each_step()
    {
        using var game = Lawn.Play();
        var (animator, look) = (game.Get<Animator>("Player/Model"), game.Get<CharacterAnimationController>());
        var (feet, steps) = (game.Get<AudioSource>("Player"), 0);
        // Counts a footfall only if the sound is playing at that moment.
        game.Get<CharacterAnimationEvents>().OnFootDown.Add(_ => steps += feet.IsPlaying ? 1 : 0);

        game.Steer(Vector2.UnitX);
        game.Run(seconds: 1);

        Assert.Equal("Walk", animator.CurrentState(0).Name);
        var pace = game.PlayerState().RelativeSpeed * look.SpeedMultiplierRange.Y;
        Assert.Equal(pace, animator.GetFloat("Speed Multiplier"), 0.001);
        Assert.InRange(steps, 4, 6);
    }

    [Fact]
    public void Work_other_than_gathering_plays_at_normal_speed_and_is_not_ended_by_walking()
    {
        using var game = Lawn.Play();
        var state = game.PlayerState();

        state.SetWorkingState(expectedDuration: 2);
        game.Steer(Vector2.UnitX);

        Assert.Equal(CharacterState.Working, state.State);
        Assert.True(state.MovementSpeed > 0);
        Assert.Equal(1, game.Get<Animator>("Player/Model").GetFloat("Speed Multiplier"));
        // Setting another state by hand ends the work and resets the expected duration to -1.
        state.State = CharacterState.Walking;
        Assert.Equal(-1, state.CurrentStateExpectedDuration);
    }
}
