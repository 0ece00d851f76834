/*
 * Moves a character over TestIsland and checks that it keeps its course, settles on the ground,
 * rounds obstacles and comes to rest. Tests set a Stroller's Velocity or Lift, or place its
 * Transform directly, then step the engine and compare positions. Several run at both very short
 * and very long frames, since results must not depend on the frame time.
 */
using static Kestrova.Engine.Tests.TestIsland;

namespace Kestrova.Engine.Tests;

public sealed class CharacterTests
{
    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(0.1f)]
    public void A_character_crosses_seams_and_passes_a_terrace_without_a_hitch(float frameTime)
    {
        using var test = Start("00000", "10101");
        // Z 1.05 is just inside the first row, whose edge is at 1.125, so the walk skirts the
        // terraces of the second row.
        var expected = new Vector3(0, 0, 1.05f);
        var player = test.Place("Player", expected).Require<Stroller>();
        player.Velocity = new Vector3(3, 0, 0);

        for (var time = 0f; time < 3; time += frameTime)
        {
            test.Step(1, frameTime);
            // Repeats the character's own sum frame by frame, so the positions can be compared
            // exactly and the slightest nudge shows.
            expected += player.Velocity * frameTime;
            Assert.Equal(expected, player.Transform.Position);
        }
    }

    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(0.1f)]
    public void A_lifted_character_stays_up_while_it_is_held_and_then_settles_on_the_ground_under_it(float frameTime)
    {
        using var test = Start("0", "1");
        var player = test.Place("Player", new Vector3(0, 0, 0.5f)).Require<Stroller>();
        var second = (int)(1 / frameTime);

        player.Lift = 0.3f;
        test.Step(second, frameTime);
        player.Lift = null;
        test.Step(1, frameTime);
        // One frame after release it has begun to sink but has not dropped to the ground, even
        // with a frame of 0.1 s.
        Assert.InRange(player.Transform.Position.Y, 0.24f, 0.29999f);

        test.Step(second, frameTime);
        Assert.Equal(0, player.Transform.Position.Y, 0.003f);

        player.Transform.Position = new Vector3(0, 0, 2);
        test.Step(1, frameTime);
        // Z 2 lies on the second cell, a level of 0.3 higher, and one step is enough to raise the
        // character onto it.
        Assert.Equal(0.3f, player.Transform.Position.Y, 0.003f);
    }

    [Fact]
    public void A_character_that_is_put_somewhere_stays_exactly_there()
    {
        using var test = Start("0", "1");
        test.Place("Trunk", Cell(0, 1, 1));
        var player = test.Place("Player", new Vector3(0, 0.3f, 1.9f)).Transform;
        test.Step();

        // One place near the far edge of the upper cell, one a hair above the ground just before
        // the seam, and one far from land.
        foreach (var place in (Vector3[])[new(0.01f, 0.3f, 3.2f), new(0.123f, 0.0001f, 1.1f), new(40, 0, 0)])
        {
            player.Position = place;
            // Placing the character sets the flag, so it is cleared here to show only later moves.
            player.HasChanged = false;
            test.Run(1);
            Assert.False(player.HasChanged);
        }
    }

    [Theory]
    [InlineData("Trunk", 1 / 240f)]
    [InlineData("Trunk", 0.1f)]
    [InlineData("Rock", 1 / 60f)]
    [InlineData("Shed", 1 / 60f)]
    [InlineData("Tower", 0.1f)]
    public void A_character_slides_round_an_obstacle_and_never_into_or_onto_it(string obstacle, float frameTime)
    {
        using var test = StartFlat(9, 3);
        test.Place(obstacle, Cell(2, 1));
        // Starts 0.05 off the obstacle's centre line, so the collision is almost head-on.
        var player = test.Place("Player", Cell(0, 1) + new Vector3(0, 0, 0.05f)).Require<Stroller>();
        player.Velocity = new Vector3(6, 0, 0);

        for (var time = 0f; time < 2.5f; time += frameTime)
        {
            test.Step(1, frameTime);
            Assert.Equal(0, player.Transform.Position.Y);
            Assert.False(test.TouchesObstacle(player.Transform.Position, 0.34f));
        }

        Assert.True(player.Transform.Position.X > 7);
        // Having left its line by more than 0.5 as well as passing X 7, it went round the obstacle
        // at X 4.5 and not through it.
        Assert.True(MathF.Abs(player.Transform.Position.Z - Cell(0, 1).Z) > 0.5f);
    }

    [Fact]
    public void An_obstacle_by_the_shore_does_not_steer_a_character_into_the_sea()
    {
        using var test = Start("0");
        test.Place("Rock", new Vector3(0.3f, 0, 0.8f));
        // The rock's centre lies inland of the character's line, so sliding round it would lead
        // over the shore at Z 1.125. The character must be held before X 0.3 instead.
        var player = test.Place("Player", new Vector3(-0.7f, 0, 1)).Require<Stroller>();

        player.Velocity = new Vector3(3, 0, 0);
        test.Run(1);

        Assert.True(test.IsOverLand(player.Transform.Position));
        Assert.True(player.Transform.Position.X < 0.3f);
    }

    /// <summary>
    /// Z -1.2 is just past the first cell's edge at -1.125, so being pushed straight away from the
    /// tower would lead out to sea.
    /// </summary>
    [Theory]
    [InlineData("Trunk", 0)]
    [InlineData("Shed", -0.3f)]
    [InlineData("Tower", 0)]
    [InlineData("Tower", -1.2f)]
    public void An_obstacle_that_appears_on_a_character_sets_it_down_to_rest_on_land(string obstacle, float z)
    {
        using var test = Start("0", "0");
        var player = test.Place("Player", new Vector3(0, 0, z)).Transform;
        test.Step();

        test.Place(obstacle, Vector3.Zero);
        test.Step();
        // Cleared after the step that moves it out, so the next second shows whether it has come
        // to rest.
        player.HasChanged = false;
        test.Run(1);

        Assert.False(player.HasChanged);
        Assert.Equal(0, player.Position.Y);
        Assert.True(test.IsOverLand(player.Position));
        Assert.False(test.TouchesObstacle(player.Position, 0.34f));
    }
}
