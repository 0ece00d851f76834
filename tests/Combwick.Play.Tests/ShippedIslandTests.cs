/*
 * Checks the three islands that ship with the game for size, unique ids, a way to finish them, and
 * pads that can be seen and reached without paying at another by accident. Most tests start an
 * island with StartOn, then raise its locked areas one after another and look again at each stage.
 * Raise also rebuilds the navigation surface, and path queries made after a change of land depend
 * on that. Distances are mostly measured from above, with world Z as the Y of a Vector2. Ground
 * turns the navigation surface into a grid of squares, on which a flood fill tells where the
 * player can get to.
 */
using Kestrova.Engine.Navigation;

namespace Combwick.Play.Tests;

public sealed class ShippedIslandTests
{
    /// <summary>
    /// These are positions in the game's list of levels, which StartOn looks up.
    /// </summary>
    public static TheoryData<int> Islands => [0, 1, 2];

    [Theory]
    [InlineData(0, "CloverCove", 45, 1, 2, 4, 1)]
    [InlineData(1, "AmberRidge", 75, 2, 3, 6, 1)]
    [InlineData(2, "HeatherHeights", 110, 3, 5, 8, 2)]
    public void Each_island_has_more_to_do_than_the_last(
        int index, string name, int cells, int hives, int gardens, int areas, int helpers)
    {
        using var game = StartOn(index);

        Assert.Equal(name, game.Scene.Name);
        // The count may stray by seven per cent: 45 allows 42 to 48 cells, 75 allows 70 to 80, and
        // 110 allows 103 to 117. Of these, at least 10 and at most half, rounded down, may be
        // active at the start, so 22 on the first island.
        Assert.InRange(game.All<Hexagon>().Count, cells * 0.93, cells * 1.07);
        Assert.InRange(game.All<Hexagon>(includeInactive: false).Count, 10, cells / 2);
        Assert.Equal(
            (hives, gardens, areas, helpers),
            (game.All<HiveObject>().Count, game.All<GardenObject>().Count, game.All<LockedArea>().Count,
                game.All<CharacterAI>().Count));
        Assert.All(game.All<Upgradable>(), hive => Assert.InRange(hive.MaxLevel, 3, 5));
        Assert.Equal(4, game.All<ShopUpgradeBase>().DistinctBy(upgrade => upgrade.GetType()).Count());
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Everything_that_is_saved_has_an_id_of_its_own(int index)
    {
        using var game = StartOn(index);

        // Ids of scene objects and of shop upgrades go into one list, so an upgrade that shares
        // its id with an object fails too.
        var ids = game.All<PersistentId>().Select(saved => saved.Id)
            .Concat(game.All<ShopUpgradeBase>().Select(upgrade => upgrade.Id))
            .ToList();

        Assert.DoesNotContain("", ids);
        Assert.Distinct(ids);
    }

    /// <summary>Whatever has been spent grows back, so the player is stuck only if no open pad can be paid.</summary>
    [Theory]
    [MemberData(nameof(Islands))]
    public void There_is_always_land_that_can_be_paid_for_and_all_of_it_can_be_walked_to(int index)
    {
        using var game = StartOn(index);

        // Each pass unlocks one area, so the loop ends when none is locked or when no remaining
        // pad can be paid for.
        while (game.All<LockedArea>().FindAll(area => area.IsLocked) is [_, ..] sunken)
        {
            // Worked out anew on each pass, because newly raised land can bring resources, or the
            // hive and garden that make coins possible.
            var earnable = Earnable(game);
            var next = sunken.FindLast(area => area.FindInChildren<ResourceDropPoint>() is { } pad
                && earnable.IsSupersetOf(pad.Purchasable.CurrencyRequirements.Keys));
            Assert.True(next is not null, $"Stuck before {sunken[0].SceneObject}.");

            Raise(game, next);
            Assert.All(Destinations(game), place => Assert.True(CanWalkTo(game, place)));
        }

        // With all land raised, each currency in the price of travelling on must be among those
        // that can be earned.
        Assert.Superset(game.Get<TravelObject>().Purchasable.CurrencyRequirements.Keys.ToHashSet(), Earnable(game));
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Terraces_are_one_step_apart_and_pads_lie_on_the_ground(int index)
    {
        using var game = StartOn(index);
        var cells = game.All<Hexagon>();

        // Cells less than 3 apart from above count as neighbours. Each pair is met from both
        // sides, so testing only for a higher neighbour covers steps down as well.
        Assert.All(cells, cell => Assert.DoesNotContain(cells, other =>
            Across(cell, other).Length() < 3 && other.Transform.Position.Y - cell.Transform.Position.Y > 0.31f));
        Assert.All(game.All<ResourceDropPoint>().Concat<SceneComponent>(game.All<StackingSource>()), place =>
        {
            var under = cells.MinBy(cell => Across(cell, place).Length())!;
            Assert.Equal(under.Transform.Position.Y, place.Transform.Position.Y, 0.01f);
        });
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void No_pad_is_hidden_by_scenery_or_by_the_price_of_another(int index)
    {
        using var game = StartOn(index);
        var pads = game.All<ResourceDropPoint>();
        var toCamera = -game["Cameras/Gameplay"].Transform.Forward;
        var scenery = game["Map/Things"].FindAllInChildren<MeshRenderer>(includeInactive: true);
        // Sixteen points per pad run towards the camera, from 2/4 to 17/4, which is 0.5 to 4.25
        // units away. Scenery that contains one of them would stand between the pad and the
        // viewer.
        var linesOfSight = pads.SelectMany(pad => Enumerable.Range(2, 16)
            .Select(step => pad.Transform.Position + (toCamera * step / 4))).ToList();

        var crowded = new List<string>();
        // The added null gives one more pass, in which the pads are compared after the last area
        // has risen and nothing is left to raise.
        foreach (var area in game.All<LockedArea>().Append(null))
        {
            var shown = game.All<ResourceDropPoint>(includeInactive: false);
            // Two pads are crowded only if they are near on both axes: 2 apart sideways and 3 in
            // depth is too close, while 2 and 4 is allowed. Each such pair is reported from both
            // sides.
            crowded.AddRange(from pad in shown
                             from other in shown
                             where other != pad && Vector2.Abs(Across(pad, other)) is { X: < 2.4f, Y: < 3.5f }
                             select $"{pad.SceneObject} by {other.SceneObject}");
            if (area is not null)
            {
                Shortcuts.Grant(area);
                Raise(game, area);
            }
        }

        Assert.Empty(crowded);
        // The points are taken into each thing's own space, because mesh bounds know nothing of
        // its position, turn or scale.
        Assert.All(scenery, thing => Assert.DoesNotContain(linesOfSight, point =>
            thing.Mesh!.Bounds.Grown(0.2f).Contains(Bounds.Around([thing.Transform.ToLocalPoint(point)]))));
    }

    /// <summary>
    /// Before and after each area rises, the player can reach a shop, a stall, a garden, the merchant's counter, a
    /// hive's jars and every pad without crossing or standing where another pad would see him on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Islands))]
    public void No_pad_lies_where_the_player_must_pass_or_stand_for_something_else(int index)
    {
        using var game = StartOn(index);
        var footprint = game.Get<BoxCollider>("Player/Footprint");
        var view = Rotations.FromYaw(Rotations.YawOf(game["Cameras/Gameplay"].Transform.Forward));
        var (blocked, areas) = (new List<string>(), game.All<LockedArea>());
        var (navigation, corners) = (game.Get<NavigationSurface>(), new List<Vector2>());
        var speed = game.Get<GameSceneScanner>().Player.NavigationController!.MovementSpeed;
        // One pass more than there are areas, so the island is judged both as it starts and with
        // everything raised.
        for (var raised = 0; raised <= areas.Count; raised++)
        {
            var ground = new Ground(game);
            var pads = game.All<ResourceDropPoint>(includeInactive: false);
            // Looked up once per spot and stage, since the fills below ask about the same spots
            // for place after place.
            var seen = ground.Spots.ToDictionary(spot => spot, spot => pads.FindAll(pad => Sees(pad, spot)));
            var start = FromAbove(game["Player"].Transform.Position);
            var anywhere = ground.Fill(start, _ => true);
            var places = Destinations(game).Concat(game.All<UIPanelArea>(includeInactive: false)).ToList();
            var ways = places.SelectMany(from => places.Where(to => to != from), (from, to) => (from, to));
            // First check: the path the navigation plans between each two places, in both
            // directions, must not make him pay at a third pad. The corners list is shared with
            // TakesOnTheWay, so it has to hold the current path when that is called.
            foreach (var (from, to) in ways)
            {
                var way = FromAbove(from.Transform.Position);
                corners.Clear();
                navigation.PlanPath(way, FromAbove(to.Transform.Position), corners);
                if (pads.Find(pad => pad != from && pad != to && TakesOnTheWay(pad, way)) is { } paying)
                {
                    blocked.Add($"{paying.SceneObject} from {from.SceneObject} to {to.SceneObject}, {raised} raised");
                }
            }

            foreach (var place in places)
            {
                var isAt = (Vector2 spot) => place is ResourceDropPoint pad
                    ? seen[spot].Contains(pad)
                    : Serves(place, spot);

                // What only a narrow way leads to is a matter for the way, not for the pads.
                var reached = ground.Fill(start, spot => seen[spot].All(pad => pad == place));
                // Second check: a place is reported when it can be reached with the pads ignored
                // but not when the spots of other pads are barred. Characters are left out here,
                // though the paths to and from them are checked above.
                if (place is not CharacterAI && anywhere.Any(isAt) && !reached.Any(isAt))
                {
                    blocked.Add($"{place.SceneObject} with {raised} areas raised");
                }
            }

            if (raised < areas.Count)
            {
                Shortcuts.Grant(areas[raised]);
                Raise(game, areas[raised]);
            }
        }

        Assert.True(blocked.Count == 0, string.Join("\n", blocked));

        // Walked at his pace, a pad takes nothing from him unless he is seen on it for longer than it waits.
        bool TakesOnTheWay(ResourceDropPoint pad, Vector2 start)
        {
            var (wait, seen, last) = (pad.StartDelay + pad.DroppingParticlesInterval, 0f, start);
            foreach (var corner in corners)
            {
                // Each step is the distance he covers in one frame. The time on the pad falls back
                // to zero as soon as he is off it, so two brief crossings do not add up; one
                // unbroken stay must outlast the wait.
                for (var along = 0f; along < Vector2.Distance(last, corner); along += speed * TestEngine.FrameTime)
                {
                    seen = Sees(pad, last + ((corner - last).Normalized() * along)) ? seen + TestEngine.FrameTime : 0;
                    if (seen > wait)
                    {
                        return true;
                    }
                }

                last = corner;
            }

            return false;
        }

        // The footprint is laid along the view.
        bool Sees(ResourceDropPoint pad, Vector2 spot)
        {
            var across = pad.Transform.Position - new Vector3(spot.X, 0, spot.Y);
            var offset = Vector3.Transform(across, Quaternion.Conjugate(view));
            // Gives the distance from a box to a point: with half sizes 0.3 and 0.2 and the pad
            // 0.7 and 0.1 away, the excess is 0.4 and -0.1. The negative part becomes 0, so the
            // gap is 0.4 and a pad with a radius above that sees him.
            var outside = Vector2.Abs(offset.XZ() - footprint.Center.XZ()) - (footprint.Size.XZ() / 2);
            return Vector2.Max(outside, Vector2.Zero).Length() < pad.Require<PrismCollider>().Radius;
        }
    }

    /// <summary>Whether the thing's zone, a ball or a box, is within the half unit that he reaches round him.</summary>
    private static bool Serves(SceneComponent place, Vector2 spot)
    {
        const float Reach = 0.5f;
        foreach (var zone in place.FindAllInChildren<Collider>().Where(zone => zone.IsTrigger))
        {
            // The spot is lifted to the zone's own height, so that a difference in height does not
            // distort the flat distance if the zone is tilted.
            var at = new Vector3(spot.X, zone.Transform.Position.Y, spot.Y);
            var local = (zone.Transform.ToLocalPoint(at) - zone.Center).XZ();
            // Inside a ball the result is negative and inside a box it is 0, so both count as
            // within reach. A collider of another shape is infinitely far and serves nobody.
            var outside = zone switch
            {
                SphereCollider ball => local.Length() - ball.Radius,
                BoxCollider box => Vector2.Max(Vector2.Abs(local) - (box.Size.XZ() / 2), Vector2.Zero).Length(),
                _ => float.PositiveInfinity,
            };
            // The distance was measured in the zone's own units and is scaled back to the world:
            // 0.2 at a scale of 2 is 0.4, still within reach. The X scale stands for both flat
            // axes.
            if (outside * zone.Transform.WorldScale.X < Reach)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void Walking_into_the_sandcastle_on_the_beach_stops_the_beekeeper_before_he_is_on_it()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var castle = game["Map/Things"].FindAllInChildren<MeshFilter>()
            .Single(model => model.Mesh == game.Asset<Mesh>("Sandcastle"));
        var player = game.Get<GameSceneScanner>().Player;
        game.PutPlayerAt(castle);
        // He starts 1.4 units from the castle's middle on its positive Z side and is then steered
        // back towards it.
        player.Transform.Position += Vector3.UnitZ * 1.4f;
        game.Step();

        var nearest = float.MaxValue;
        game.Steer(new Vector2(0, -1));
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Across(castle, player).Length());
        }

        // The lower limit is the mesh's edge on the side he comes from, so getting closer to the
        // middle than that means he stood on the castle. The upper limit fails a walk that led him
        // away.
        Assert.InRange(nearest, castle.Mesh!.Bounds.Max.Z, 1.4f);
    }

    /// <summary>
    /// Returns once the arrival has completed, so tests see the island's objects in place. The
    /// caller owns the game and disposes of it.
    /// </summary>
    private static TestGame StartOn(int index)
    {
        var game = TestGame.Start();
        var levels = game.Asset<LevelService>("Levels");
        var arrival = levels.StartLevel(levels[index]);
        game.RunUntil(() => arrival.IsCompleted);
        return game;
    }

    private static void Raise(TestGame game, LockedArea area)
    {
        area.IsLocked = false;
        // Ten frames of 0.1 give the area one second of game time to rise. The surface is rebuilt
        // after that, or paths would still be planned over the old land.
        game.Step(frames: 10, frameTime: 0.1f);
        game.Get<NavigationSurface>().Rebuild();
    }

    private static HashSet<CurrencyType> Earnable(TestGame game)
    {
        var earnable = game.All<Choppable>(includeInactive: false).Select(target => target.Resource)
            .Concat(game.All<SuperflowerObject>().Where(IsRaised).Select(flower => flower.Resource))
            .ToHashSet();
        // Coins need a raised hive with a raised garden near it, and a hive price payable from
        // what was gathered so far. Coins are added after this test, so a hive that costs coins
        // cannot vouch for itself.
        if (game.All<HiveObject>().Any(hive => IsRaised(hive)
            && hive.NearbyGardens.Any(IsRaised)
            && earnable.IsSupersetOf(hive.Purchasable.CurrencyRequirements.Keys)))
        {
            earnable.Add(CurrencyType.Coins);
        }

        return earnable;
    }

    private static bool IsRaised(SceneComponent thing) => !thing.Require<Unlockable>().IsLocked;

    private static IEnumerable<SceneComponent> Destinations(TestGame game) =>
    [
        .. game.All<ResourceDropPoint>(includeInactive: false),
        .. game.All<ResourceDeliveryPoint>(includeInactive: false),
        .. game.All<CharacterAI>(includeInactive: false),
        .. game.All<HiveObject>().Where(IsRaised).Select(hive => hive.CollectionArea),
    ];

    private static bool CanWalkTo(TestGame game, SceneComponent place)
    {
        var goal = FromAbove(place.Transform.Position);
        var corners = new List<Vector2>();
        game.Get<NavigationSurface>().PlanPath(FromAbove(game["Player"].Transform.Position), goal, corners);
        // A path is judged by where it ends: one without corners, or one that stops 0.4 or more
        // short of the goal, does not count as arriving.
        return corners is [.., var end] && Vector2.Distance(end, goal) < 0.4f;
    }

    private static Vector2 Across(SceneComponent from, SceneComponent to) =>
        FromAbove(to.Transform.Position - from.Transform.Position);

    private static Vector2 FromAbove(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// The walkable ground as squares a quarter wide, as the paths see it, less a square's width along its edges: a
    /// gap that the paths would squeeze through between two sheep is none that a player would find.
    /// </summary>
    private sealed class Ground
    {
        /// <summary>
        /// A quarter is exact in binary, so multiples of it compare equal however they were
        /// reached. The set lookups on Vector2 rely on that.
        /// </summary>
        private const float Side = 0.25f;

        private static readonly Vector2[] Steps = [new(Side, 0), new(-Side, 0), new(0, Side), new(0, -Side)];

        public Ground(TestGame game)
        {
            var corners = new List<Vector2>();
            var paths = game.Get<NavigationSurface>();
            var cells = game.All<Hexagon>(includeInactive: false)
                .ConvertAll(cell => FromAbove(cell.Transform.Position));
            var margin = new Vector2(2);
            var (min, max) = (cells.Aggregate(Vector2.Min) - margin, cells.Aggregate(Vector2.Max) + margin);
            for (var x = min.X; x <= max.X; x += Side)
            {
                for (var z = min.Y; z <= max.Y; z += Side)
                {
                    var spot = Snap(new Vector2(x, z));
                    corners.Clear();
                    // A path from a spot to itself ends there only if the spot is walkable, which
                    // makes the planner a test for ground.
                    paths.PlanPath(spot, spot, corners);
                    if (corners is [.., var end] && Vector2.Distance(end, spot) < 0.01f)
                    {
                        Spots.Add(spot);
                    }
                }
            }
        }

        public HashSet<Vector2> Spots { get; } = [];

        /// <summary>The spots that can be walked to from the start over spots that may be crossed.</summary>
        public HashSet<Vector2> Fill(Vector2 start, Func<Vector2, bool> mayCross)
        {
            var reached = new HashSet<Vector2>();
            // The start may lie on no usable spot, so the nearest roomy one that may be crossed is
            // taken instead. If there is none, the queue is empty and so is the result.
            var next = new Queue<Vector2>(Spots.Where(spot => IsRoomy(spot) && mayCross(spot))
                .OrderBy(spot => Vector2.Distance(spot, start)).Take(1));
            while (next.TryDequeue(out var spot))
            {
                // A spot can be queued by several neighbours before its turn comes, and the later
                // entries are dropped here.
                if (!reached.Add(spot))
                {
                    continue;
                }

                foreach (var step in Steps)
                {
                    var beside = Snap(spot + step);
                    if (IsRoomy(beside) && mayCross(beside) && !reached.Contains(beside))
                    {
                        next.Enqueue(beside);
                    }
                }
            }

            return reached;
        }

        /// <summary>
        /// Asking for all four neighbours trims one square off each edge: a lane three squares wide
        /// keeps its middle row, and one of two squares keeps nothing.
        /// </summary>
        private bool IsRoomy(Vector2 spot) => Spots.Contains(spot)
            && Steps.All(step => Spots.Contains(Snap(spot + step)));

        /// <summary>
        /// Rounds to the nearest multiple of Side: 1.13 is 4.52 squares, which becomes 5 and so
        /// 1.25.
        /// </summary>
        private static Vector2 Snap(Vector2 spot) =>
            new(MathF.Round(spot.X / Side) * Side, MathF.Round(spot.Y / Side) * Side);
    }
}
