using Kestrova.Engine.Navigation;

namespace Combwick.Play.Tests;

public sealed class ShippedIslandTests
{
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

        while (game.All<LockedArea>().FindAll(area => area.IsLocked) is [_, ..] sunken)
        {
            var earnable = Earnable(game);
            var next = sunken.FindLast(area => area.FindInChildren<ResourceDropPoint>() is { } pad
                && earnable.IsSupersetOf(pad.Purchasable.CurrencyRequirements.Keys));
            Assert.True(next is not null, $"Stuck before {sunken[0].SceneObject}.");

            Raise(game, next);
            Assert.All(Destinations(game), place => Assert.True(CanWalkTo(game, place)));
        }

        Assert.Superset(game.Get<TravelObject>().Purchasable.CurrencyRequirements.Keys.ToHashSet(), Earnable(game));
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Terraces_are_one_step_apart_and_pads_lie_on_the_ground(int index)
    {
        using var game = StartOn(index);
        var cells = game.All<Hexagon>();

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
        var linesOfSight = pads.SelectMany(pad => Enumerable.Range(2, 16)
            .Select(step => pad.Transform.Position + (toCamera * step / 4))).ToList();

        Assert.All(pads, pad => Assert.DoesNotContain(pads, other =>
            other != pad && Vector2.Abs(Across(pad, other)) is { X: < 2.4f, Y: < 3.5f }));

        game.All<LockedArea>().ForEach(area => Raise(game, area));
        Assert.All(scenery, thing => Assert.DoesNotContain(linesOfSight, point =>
            thing.Mesh!.Bounds.Grown(0.2f).Contains(Bounds.Around([thing.Transform.ToLocalPoint(point)]))));
    }

    [Fact]
    public void Walking_into_the_sandcastle_on_the_beach_stops_the_beekeeper_before_he_is_on_it()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var castle = game["Map/Things"].FindAllInChildren<MeshFilter>()
            .Single(model => model.Mesh == game.Asset<Mesh>("Sandcastle"));
        var player = game.Get<GameSceneScanner>().Player;
        game.PutPlayerAt(castle);
        player.Transform.Position += Vector3.UnitZ * 1.4f;
        game.Step();

        var nearest = float.MaxValue;
        game.Steer(new Vector2(0, -1));
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Across(castle, player).Length());
        }

        Assert.InRange(nearest, castle.Mesh!.Bounds.Max.Z, 1.4f);
    }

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
        game.Step(frames: 10, frameTime: 0.1f);
        game.Get<NavigationSurface>().Rebuild();
    }

    private static HashSet<CurrencyType> Earnable(TestGame game)
    {
        var earnable = game.All<Choppable>(includeInactive: false).Select(target => target.Resource)
            .Concat(game.All<SuperflowerObject>().Where(IsRaised).Select(flower => flower.Resource))
            .ToHashSet();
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
        return corners is [.., var end] && Vector2.Distance(end, goal) < 0.4f;
    }

    private static Vector2 Across(SceneComponent from, SceneComponent to) =>
        FromAbove(to.Transform.Position - from.Transform.Position);

    private static Vector2 FromAbove(Vector3 point) => new(point.X, point.Z);
}
