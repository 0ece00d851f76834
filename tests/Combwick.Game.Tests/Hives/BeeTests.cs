/*
 * Checks how worker bees circle the hive, visit flowers and are taken away again, and how a single
 * flight reports its end. The hive tests build the hive and open the meadow through Apiary, then
 * wait for a bee's State or a flower's bee count to change. The flight test needs no hive and
 * steers a bee made straight from its template.
 */
namespace Combwick.Game.Tests;

public class BeeTests
{
    [Fact]
    public void Bees_circle_their_hive_until_a_garden_opens_and_then_visit_a_flower_each_and_fly_home()
    {
        using var game = Apiary.Start();
        game.BuildHive();
        var (bees, home) = (game.All<WorkerBee>(), game.Get<HiveObject>().HomePosition);
        game.Run(seconds: 2);
        // Taken relative to the hive, so that two readings can show a circle: the offset changes
        // while its length stays the same.
        var before = bees[0].Transform.Position - home;
        game.Run(seconds: 1);
        var after = bees[0].Transform.Position - home;
        Assert.True(Vector3.Distance(before, after) > 0.5f);
        Assert.Equal(before.Length(), after.Length(), tolerance: 0.01f);

        game.Grant("Meadow");
        var flowers = game.Get<GardenObject>().Flowers.ToList();
        // TotalBees also counts bees still on their way. The sum reaches 2, the bee count of the
        // first level, before either has landed.
        game.RunUntil(() => flowers.Sum(flower => flower.TotalBees) == 2);
        // Sorted, because which flowers are chosen does not matter, only that no two bees share
        // one.
        Assert.Equal([1, 1, 0, 0], flowers.Select(flower => flower.TotalBees).OrderDescending());

        game.RunUntil(() => bees[0].State == WorkerBeeState.SittingOnFlower);
        var visited = flowers.Single(flower => flower.Bees.Contains(bees[0].Require<Bee>()));
        Assert.InRange(Vector3.Distance(bees[0].Transform.Position, visited.GetSittingPoint()), 0, 0.4f);

        game.RunUntil(() => bees[0].State == WorkerBeeState.Idle);
        Assert.InRange(Vector3.Distance(bees[0].Transform.Position, home), 0, 0.1f);
    }

    [Fact]
    public void A_flight_beats_the_wings_faster_and_tells_its_own_caller_how_it_ended()
    {
        using var game = Apiary.Start();
        var bee = game.Engine.Content.Template("WorkerBee").Instantiate().Require<Bee>();
        List<string> reports = [];

        bee.NavigateTo(new Vector3(5, 0, 0), arrived => reports.Add($"first {arrived}"));
        // A new target replaces the old one, and the first caller is told False before the second
        // flight ends.
        bee.NavigateTo(new Vector3(0, 1, -2), arrived => reports.Add($"second {arrived}"));
        Assert.Equal(5, bee.WingSpeed);
        game.Run(seconds: 3);
        Assert.InRange(Vector3.Distance(bee.Transform.Position, new Vector3(0, 1, -2)), 0, 0.05f);
        // The bee is already there, so the report has to come within the call: no time passes
        // before the list is checked.
        bee.NavigateTo(bee.Transform.Position, arrived => reports.Add($"third {arrived}"));

        Assert.Equal(["first False", "second True", "third True"], reports);
        Assert.Equal(1, bee.WingSpeed);
        // The target lay towards negative z, which is half a turn from an angle of 0.
        Assert.Equal(180, bee.RotationAngle, tolerance: 2f);
    }

    [Fact]
    public void Bees_that_are_taken_away_leave_their_flowers_free()
    {
        using var game = Apiary.Start();
        game.Grant("Meadow");
        game.BuildHive();
        game.RunUntil(() => game.Get<GardenObject>().Flowers.Any(flower => flower.AnyBees));

        game.Get<HiveObject>().BuildStage = 0;
        // Destroyed bees leave the scene with the step, and the flowers must have let go of them
        // by then.
        game.Step();

        Assert.Empty(game.All<Bee>());
        Assert.All(game.Get<GardenObject>().Flowers, flower => Assert.Equal(0, flower.TotalBees));
    }
}
