/*
 * Walks a NavigationAgent over small islands from TestIsland and checks its route, speed, stopping
 * and recovery. The maps are rows of cells 2.25 units apart, where a digit is a height and a dot
 * is a gap. Send rebuilds the surface, places the agent and gives it a destination. The tests then
 * step the engine and compare RemainingDistance, at a walking speed of 3 units a second.
 */
using static Kestrova.Engine.Tests.TestIsland;

namespace Kestrova.Engine.Tests;

public sealed class NavigationTests
{
    [Fact]
    public void In_the_open_an_agent_walks_straight_faces_its_way_and_stops_short()
    {
        using var test = StartFlat(5, 3);
        var agent = Send(test, Cell(0, 1), Cell(4, 1));
        agent.StoppingDistance = 1;
        // Four cells of 2.25 make 9, so the stopping distance is not taken off.
        Assert.Equal(9, agent.RemainingDistance, 0.001f);

        test.Run(1);
        Assert.Equal(3, agent.Velocity.X, 0.01f);
        Assert.Equal(1, agent.Transform.Forward.X, 0.01f);

        agent.IsStopped = true;
        test.Run(1);
        // One second of walking took 3 of the 9, and the stopped second took nothing.
        Assert.Equal((6, Vector3.Zero), (MathF.Round(agent.RemainingDistance, 2), agent.Velocity));

        agent.IsStopped = false;
        test.Run(3);
        Assert.InRange(agent.RemainingDistance, 0.9f, 1);
    }

    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(0.1f)]
    public void An_agent_rounds_a_bay_and_a_shed_and_climbs_a_terrace_smoothly(float frameTime)
    {
        using var test = Start("00.11", "00.11", "00000", "00000");
        test.Place("Shed", Cell(2, 2));
        var agent = Send(test, Cell(0, 0), Cell(4, 0));
        var (planned, walked) = (agent.RemainingDistance, 0f);

        while (agent.RemainingDistance > 0 && walked < 30)
        {
            var before = agent.Transform.Position;
            test.Step(1, frameTime);
            // Counts the way at full speed, not the way really covered, so matching the plan shows
            // that the agent did not slow down. The tolerance of 0.31 allows for one frame of 0.1
            // s.
            walked += 3 * frameTime;
            Assert.True(test.IsOverLand(agent.Transform.Position));
            Assert.False(test.TouchesObstacle(agent.Transform.Position, 0.15f));
            // The height may only rise, and by no more than walking speed allows, so a jump up the
            // terrace would fail.
            Assert.InRange(agent.Transform.Position.Y - before.Y, 0, 3.01f * frameTime);
        }

        Assert.True(agent.Transform.Position.IsNear(Cell(4, 0, 1)));
        Assert.Equal(planned, walked, 0.31f);
        Assert.InRange(planned, 14, 18);
    }

    [Theory]
    [InlineData(".")]
    [InlineData("2")]
    public void An_agent_walks_as_near_as_it_can_and_goes_on_when_a_rebuild_opens_the_way(string gap)
    {
        using var test = Start("0", gap, "0");
        var agent = Send(test, Cell(0, 0), Cell(0, 2));
        // Counted to the nearest point that can be reached, about half a cell away, not to the
        // goal 4.5 units off.
        Assert.InRange(agent.RemainingDistance, 0.7f, 1.1f);
        test.Run(1);
        Assert.Equal(0, agent.RemainingDistance);

        // Removes the raised cell of the "2" map. The "." map has no such root, hence the null
        // check.
        test.Scene.Roots.FirstOrDefault(root => root.Transform.Position.Y > 0.5f)?.DestroyNow();
        test.Place("Cell", Cell(0, 1));
        test.Get<NavigationSurface>().Rebuild();
        test.Run(2);

        // The destination was set once, so the agent must have kept it through the rebuild.
        Assert.Equal(Cell(0, 2), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_arrives_although_it_starts_early_is_built_over_and_is_carried_out_to_sea()
    {
        using var test = StartFlat(5, 3);
        // Placed without Send, so the destination is set before the test has called Rebuild.
        var agent = test.Place("Helper", Cell(0, 1)).Require<NavigationAgent>();
        agent.SetDestination(Cell(4, 1));
        test.Run(1);
        Assert.Equal(6, agent.RemainingDistance, 0.01f);

        test.Place("Tower", agent.Transform.Position);
        test.Get<NavigationSurface>().Rebuild();
        Assert.False(agent.IsOnSurface);
        test.RunUntil(() => agent.IsOnSurface, timeout: 1);

        agent.Transform.Position = new Vector3(-20, 0, 2);
        // From X -20 to the goal at X 9 is 29 units, so the way back from the sea is included.
        Assert.True(agent.RemainingDistance > 29);
        test.RunUntil(() => agent.RemainingDistance == 0);
        Assert.Equal(Cell(4, 1), agent.Transform.Position);
    }

    [Fact]
    public void Among_scattered_obstacles_every_walk_ends_and_planning_allocates_nothing()
    {
        using var test = StartFlat(11, 10);
        var random = new Random(5);
        // Reaches beyond the island's edges, so a start or a goal may lie off the land.
        Vector3 Anywhere() => new((random.NextSingle() * 26) - 2, 0, (random.NextSingle() * 28) - 2);
        for (var i = 0; i < 120; i++)
        {
            test.Place(i % 6 == 0 ? "Shed" : i % 2 == 0 ? "Rock" : "Trunk", Anywhere());
        }

        var agent = Send(test, Anywhere(), Anywhere());
        for (var walk = 0; walk < 60; walk++)
        {
            // An agent covers 0.3 units in a frame of 0.1 s, and two frames are added for
            // rounding.
            test.Step((int)(agent.RemainingDistance / 0.3f) + 2, 0.1f);
            Assert.Equal(0, agent.RemainingDistance);
            Assert.False(test.TouchesObstacle(agent.Transform.Position, 0.15f));

            var before = GC.GetAllocatedBytesForCurrentThread();
            agent.SetDestination(Anywhere());
            // The first five walks may allocate. After that, setting a destination must not.
            Assert.True(walk < 5 || GC.GetAllocatedBytesForCurrentThread() == before);
        }
    }

    /// <summary>
    /// Rebuilds first, so that obstacles placed since the island was made count in the route.
    /// </summary>
    private static NavigationAgent Send(TestEngine test, Vector3 from, Vector3 to)
    {
        test.Get<NavigationSurface>().Rebuild();
        var agent = test.Place("Helper", from).Require<NavigationAgent>();
        agent.SetDestination(to);
        return agent;
    }
}
