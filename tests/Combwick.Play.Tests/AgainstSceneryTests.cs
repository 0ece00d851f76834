/*
 * Steers the beekeeper into the scenery of each island to see him turn and slide, and stands him
 * round the merchants' counters to see him sell his jars. Both tests build everything up first,
 * then ask the planner through Reachable for spots that he could walk to, and set him down there
 * with StandAt. Faults are gathered in a list and asserted at the end, so that one run names them
 * all.
 */
using Kestrova.Engine.Navigation;

namespace Combwick.Play.Tests;

/// <summary>What the beekeeper meets when the player steers him against what stands on the islands.</summary>
public sealed class AgainstSceneryTests
{
    /// <summary>Where he first stands, as far from the thing's middle as its widest side and a step more.</summary>
    private const float Approach = 2.2f;

    /// <summary>Whoever stands this close to the counter is at the stall.</summary>
    private const float AtTheStall = 0.35f;

    public static TheoryData<int> Islands => [0, 1, 2];

    /// <summary>The solids that the player bumps into, by what he sees there.</summary>
    private static readonly (string Kind, Func<Collider, bool> Is)[] Scenery =
    [
        ("a flower", solid => solid.SceneObject.Parent?.Parent?.Find<SuperflowerObject>() is not null),
        ("a garden bed", solid => solid.SceneObject.Parent?.Find<GardenObject>() is not null),
        ("a hive", solid => solid.SceneObject.Parent?.Find<HiveObject>() is not null),
        ("a lamp", solid => solid.SceneObject.Name == "Lantern"),
        ("a stall", solid => solid.SceneObject.Parent?.Find<Unlockable>() is not null
            && solid.SceneObject.Parent.Name.EndsWith("Shop", StringComparison.Ordinal)),
        ("the merchant's counter", solid => solid.SceneObject.Parent?.Find<ResourceMerchant>() is not null),
        ("a sheep", solid => solid.SceneObject.Name is "Sheep" or "Lamb"),
    ];

    [Theory]
    [MemberData(nameof(Islands))]
    public void Pushed_into_anything_at_an_angle_he_turns_to_the_push_and_slides_where_there_is_room(int index)
    {
        using var game = Shortcuts.StartOnIsland(index);
        BuildAll(game);
        var player = game.Get<GameSceneScanner>().Player.Transform;
        var speed = game.Get<CharacterNavigationController>().MovementSpeed;
        // Taken before he is first moved: paths are planned from this fixed spot, wherever the
        // tests have put him since.
        var home = player.Position.XZ();
        var (kinds, faults) = (new HashSet<string>(), new List<string>());

        foreach (var (kind, thing) in Things(game))
        {
            foreach (var headOn in ApproachesTo(game, home, thing.Transform.Position))
            {
                // A kind counts only once a thing of it can be approached from some side.
                kinds.Add(kind);
                foreach (var off in (float[])[30, 60])
                {
                    var push = Turned(headOn, off);
                    StandAt(game, thing.Transform.Position.XZ() - (headOn * Approach), thing.Transform.Position.Y);
                    // A second head-on brings him up against the thing. Only then is his position
                    // noted and the push turned, so that the distance measured is the slide alone.
                    game.Steer(headOn);
                    game.Run(seconds: 1);
                    var before = player.Position;
                    game.Steer(push);
                    game.Run(seconds: 0.5f);

                    // Rounding can lift the dot product of two unit vectors just above 1, where
                    // Acos gives NaN; NaN > 3 is false, so without the Min the check would say
                    // nothing about that case.
                    var facing = float.RadiansToDegrees(MathF.Acos(MathF.Min(Vector2.Dot(
                        player.Forward.XZ().Normalized(), push), 1)));
                    var slid = Vector3.Distance(before, player.Position);
                    if (facing > 3)
                    {
                        faults.Add($"{kind} {thing} at {off}° from {before}: faces {facing:F0}° off the push");
                    }

                    // Along a flat side he would go the push's share across it; a quarter of that is no stop. Where
                    // the land ends ahead he stands, as at any shore.
                    var isWalking = game.Get<CharacterStateController>("Player").MovementSpeed > 0;
                    // The 0.5 is the half second just run, so the limit is about 0.06 of the speed
                    // at 30° and 0.11 at 60°. The planner is asked last, and only about a slide
                    // that was too short.
                    if (isWalking && slid < 0.25f * speed * 0.5f * float.Sin(float.DegreesToRadians(off))
                        && HasRoomToSlide(game, home, before, push, headOn))
                    {
                        faults.Add($"{kind} {thing} at {off}° from {before}: slid only {slid:F2}");
                    }

                    // Without this the push would go on steering him while he is set down for the
                    // next try.
                    game.LetGo();
                }
            }
        }

        Assert.Empty(faults);
        // Guards against passing on an island where hardly anything could be approached.
        Assert.True(kinds.Count >= 5, string.Join(", ", kinds));
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void At_the_merchants_stall_he_sells_every_jar_from_whichever_side_he_stands(int index)
    {
        using var game = Shortcuts.StartOnIsland(index);
        BuildAll(game);
        var player = game.Get<GameSceneScanner>().Player;
        var (home, left, sides) = (player.Transform.Position.XZ(), new List<string>(), 0);

        var counters = game.All<ResourceMerchant>().Select(merchant => merchant.SceneObject.FindChild("Counter")!);
        foreach (var counter in counters)
        {
            var box = counter.Require<BoxCollider>();
            // The grid has 21 by 21 spots, from 2.5 before the counter to 2.5 beyond it on both
            // axes.
            foreach (var spot in Reachable(game, home, counter.Transform.Position.XZ(), reach: 2.5f, step: 0.25f))
            {
                var local = counter.Transform.ToLocalPoint(new Vector3(spot.X, counter.Transform.Position.Y, spot.Y));
                // How far the spot lies outside the counter's box, measured in the counter's own
                // axes. An axis on which it lies within the box counts 0: an offset of (1.5, 0.2)
                // from the middle of a box of 2 by 1 leaves (0.5, 0), a distance of 0.5. His
                // radius is then taken off, as his edge and not his middle has to be near.
                var outside = Vector2.Max(
                    Vector2.Abs(local.XZ() - box.Center.XZ()) - (box.Size.XZ() / 2), Vector2.Zero);
                if (outside.Length() - player.Require<CapsuleCollider>().Radius > AtTheStall)
                {
                    continue;
                }

                StandAt(game, spot, counter.Transform.Position.Y, jars: 3);
                game.Run(seconds: 10);
                sides++;
                if (player.StackingBehavior.ResourceCount > 0)
                {
                    left.Add($"{player.StackingBehavior.ResourceCount} by {counter.Parent} at {local.XZ()}");
                }
            }
        }

        Assert.Empty(left);
        // Shows that enough spots were tried for the empty list to mean something.
        Assert.True(sides > 10);
    }

    private static void BuildAll(TestGame game)
    {
        game.BuildUp();
        game.Step(frames: 20, frameTime: 0.1f);
        // Comes last, so that the planner takes in what was built and has had two seconds to
        // settle.
        game.Get<NavigationSurface>().Rebuild();
    }

    /// <summary>
    /// Triggers are left out because they stop nobody. A solid that fitted two kinds would come up
    /// once for each.
    /// </summary>
    private static IEnumerable<(string Kind, Collider Solid)> Things(TestGame game) =>
        from solid in game.All<Collider>(includeInactive: false)
        where !solid.IsTrigger
        from scenery in Scenery
        where scenery.Is(solid)
        select (scenery.Kind, solid);

    /// <summary>The ways in towards a thing from spots that can be walked to.</summary>
    private static IEnumerable<Vector2> ApproachesTo(TestGame game, Vector2 home, Vector3 thing)
    {
        // Eight ways, 45° apart. An eighth is exact in binary, so the sum reaches 1 without a
        // rounding error that could add a ninth.
        for (var turns = 0f; turns < 1; turns += 1 / 8f)
        {
            var way = new Vector2(float.CosPi(2 * turns), float.SinPi(2 * turns));
            // The way points towards the thing, so the spot to start from lies against it.
            if (Reachable(game, home, thing.XZ() - (way * Approach), reach: 0, step: 1).Any())
            {
                yield return way;
            }
        }
    }

    /// <summary>Spots on a square grid round a point that the planner can walk him to from home.</summary>
    private static IEnumerable<Vector2> Reachable(
        TestGame game, Vector2 home, Vector2 centre, float reach, float step)
    {
        var navigation = game.Get<NavigationSurface>();
        var corners = new List<Vector2>();
        // With a reach of 0 both loops run once, for the centre itself. The step has to be above 0
        // even then, or they would not end.
        for (var x = -reach; x <= reach; x += step)
        {
            for (var z = -reach; z <= reach; z += step)
            {
                var spot = centre + new Vector2(x, z);
                // The list is shared by all spots, and an earlier path's end must not be taken for
                // this one's.
                corners.Clear();
                navigation.PlanPath(home, spot, corners);
                // A path that ends elsewhere does not count, nor does an empty one, which the
                // pattern does not match.
                if (corners is [.., var end] && Vector2.Distance(end, spot) < 0.05f)
                {
                    yield return spot;
                }
            }
        }
    }

    /// <summary>Whether the planner could walk him on from where he was stopped, along the thing.</summary>
    private static bool HasRoomToSlide(TestGame game, Vector2 home, Vector3 stopped, Vector2 push, Vector2 headOn)
    {
        // Taking the head-on share out of the push leaves its part along the thing, which has a
        // length of 0.5 at 30° and is stretched to 1. A push straight ahead would leave nothing to
        // normalise; the callers turn it by 30° or 60°.
        var along = (push - (headOn * Vector2.Dot(push, headOn))).Normalized();
        return Reachable(game, home, stopped.XZ() + (along * 0.8f), reach: 0, step: 1).Any();
    }

    /// <summary>Sets him down there from out of the way, with jars on his back if he is to carry any.</summary>
    private static void StandAt(TestGame game, Vector2 spot, float height, int jars = 0)
    {
        var player = game.Get<GameSceneScanner>().Player;
        player.Transform.Position = new Vector3(spot.X, height + 50, spot.Y);
        game.Run(seconds: 0.2f);
        // The state is loaded while he is still high up, so no jar can be sold before he stands on
        // the spot. It is loaded for 0 jars as well, then with an empty list.
        var state = new GameStateData();
        var back = state.ObtainCharacterState(player.Require<PersistentId>().Id).Inventory.StackedItems;
        back.AddRange(Enumerable.Range(0, jars)
            .Select(_ => new GameStateData.CharacterInventoryItemState { TypeId = "Honey Jar", Count = 1 }));
        player.StackingBehavior.LoadState(state);
        player.Transform.Position = new Vector3(spot.X, height, spot.Y);
        game.Run(seconds: 0.3f);
    }

    private static Vector2 Turned(Vector2 way, float degrees)
    {
        // Turns from the first axis towards the second and keeps the length: (1, 0) by 30° becomes
        // (0.87, 0.5).
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        return new Vector2((way.X * cos) - (way.Y * sin), (way.X * sin) + (way.Y * cos));
    }
}
