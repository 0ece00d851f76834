using Kestrova.Engine.Navigation;
using Tutorial = Combwick.StepByStepTutorial;

namespace Combwick.Play.Tests;

/// <summary>What floats over the world leaves the beekeeper and the prices of the pads in view.</summary>
public sealed class NothingHiddenTests
{
    /// <summary>As far from a building as he can stand and still be shown its panel, and a little further.</summary>
    private const float Reach = 2.5f;

    /// <summary>How much of the beekeeper's drawn rectangle what floats opaque over the world may cover.</summary>
    private const float MostCovered = 0.25f;

    /// <summary>The share of his rectangle, from the top, that is his head and hat: nothing opaque covers it.</summary>
    private const float Head = 0.3f;

    /// <summary>
    /// By every shop, garden, hive and pad, before and after each area rises: he stays in view under the prices, the
    /// panels and the hand; prices do not touch; no panel covers a pad, a price or the quest card, nor rises above the
    /// screen; and the hand stays off the quest card.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void By_each_shop_garden_and_pad_what_floats_leaves_him_the_pads_and_the_prices_in_view_as_the_land_rises(
        int index)
    {
        using var game = Shortcuts.StartOnIsland(index);
        var areas = game.All<LockedArea>();
        var hidden = new List<string>();

        for (var raised = 0; raised <= areas.Count; raised++)
        {
            // Where it all stands at last, he is looked at more closely.
            var step = raised == areas.Count ? 0.4f : 0.8f;
            var places = game.All<UIPanelArea>().Where(area => area.SceneObject.IsActiveInHierarchy)
                .Select(area => (Name: NameOf(area.SceneObject), area.Transform.Position))
                .Concat(game.All<ResourceDropPoint>(includeInactive: false)
                    .Select(pad => (Name: $"the pad of {NameOf(pad.SceneObject)}", pad.Transform.Position)));
            foreach (var (name, centre) in places.ToList())
            {
                foreach (var spot in SpotsBy(game, centre, step))
                {
                    StandAt(game, spot);
                    hidden.AddRange(Faults(game).Select(fault => $"{fault} by {name} from {spot}"));
                }
            }

            if (raised < areas.Count)
            {
                Raise(game, areas[raised]);
            }
        }

        AssertNone(hidden);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Through_the_tutorial_the_hand_hides_no_price_nor_him_nor_the_quest_card_wherever_he_goes(int index)
    {
        using var game = Shortcuts.StartOnIsland(index);
        var (tutorial, guide) = (game.Get<Tutorial>(), game.Get<GoalGuide>());
        var hand = game.Get<CanvasTutorialPointer>();
        var hidden = new List<string>();

        foreach (var (number, step) in tutorial.Steps.Index())
        {
            tutorial.LoadState(new GameStateData { Tutorial = { LevelNumber = index + 1, ActiveStepIndex = number } });
            game.Step();
            if (!guide.Enabled)
            {
                continue;
            }

            foreach (var spot in SpotsBy(game, game.Get<HexagonMap>().Transform.Position, step: 1.5f, reach: 40))
            {
                StandAt(game, spot);
                for (var look = 0; look < 3 && hand.IsVisible; look++)
                {
                    hidden.AddRange(Faults(game).Select(fault => $"{fault} in {step.SceneObject.Name} from {spot}"));
                    game.Run(seconds: 0.25f);
                }
            }

            // What the step asks for is done, as the player would have done it before the next.
            if (step.SceneObject.Name == "RaiseMeadow")
            {
                Raise(game, game.Get<LockedArea>("Meadow"));
            }
            else if (step.SceneObject.Name == "BuildHive")
            {
                Shortcuts.Grant(game.Get<HiveObject>());
                Shortcuts.Grant(game.Get<HiveObject>());
            }
        }

        AssertNone(hidden);
    }

    [Fact]
    public void A_panel_whose_building_stands_high_is_lowered_under_the_top_of_the_screen_rather_than_cut_off()
    {
        using var game = Shortcuts.StartOnIsland(0);
        game.All<LockedArea>().ForEach(area => Raise(game, area));
        var building = game.All<UIPanelArea>().First(area => area.SceneObject.IsActiveInHierarchy);
        var top = game.Engine.App.ScreenSize.Y;
        var (lifted, seen) = (new List<string>(), 0);

        foreach (var spot in SpotsBy(game, building.Transform.Position, 0.8f))
        {
            StandAt(game, spot);
            seen += Panels(game).Count();
            foreach (var panel in game.Get<UIManager>().Popups.OfType<InfoPanelPopup>().Where(panel => panel.IsVisible))
            {
                // Its place is lifted far over the top of the screen.
                var host = panel.Require<SceneBoundPositionCanvasElement>().BoundObject!;
                host.Position += new Vector3(0, 12, 0);
                game.Run(seconds: 1);
                if (panel.IsVisible && panel.Require<CanvasRect>().ScreenRect.Max.Y > top + 0.5f)
                {
                    lifted.Add($"{panel.Require<CanvasRect>().ScreenRect} from {spot}");
                }

                host.Position -= new Vector3(0, 12, 0);
            }
        }

        Assert.NotEqual(0, seen);
        Assert.Empty(lifted);
    }

    [Fact]
    public void The_hand_at_the_edge_keeps_within_the_margins_whichever_way_the_goal_lies_and_whatever_is_in_its_way()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var (guide, hand) = (game.Get<GoalGuide>(), game.Get<CanvasTutorialPointer>());
        var goal = game.Scene.CreateObject("Goal").Transform;
        var player = game.Get<GameSceneScanner>().Player.Transform.Position;
        var margin = new Vector2(60, 120) * game.Get<CanvasRoot>().ScaleFactor;
        var screen = (Vector2)game.Engine.App.ScreenSize;
        var outside = new List<string>();

        // The quest card grown over all but a strip along the screen's left side leaves the hand no clear place at the
        // left edge but past the margin.
        foreach (var cardOverAll in (ReadOnlySpan<bool>)[false, true])
        {
            var card = game.Get<UIScanner>().QuestCard;
            if (cardOverAll)
            {
                (card.Size, card.AnchoredPosition) = (screen * 4, card.AnchoredPosition + new Vector2(110, 0));
            }

            for (var turn = 0; turn < 48; turn++)
            {
                var way = new Vector2(MathF.Cos(turn * MathF.Tau / 48), MathF.Sin(turn * MathF.Tau / 48));
                guide.Goal = goal.SceneObject;
                goal.Position = player + (new Vector3(way.X, 0, way.Y) * 60);
                game.Run(seconds: 1);

                // Where its finger is drawn, whichever way it has slid along the edge.
                var tip = hand.Image.Transform.Position.XY();
                if (!hand.IsVisible || tip.X < margin.X - 1 || tip.Y < margin.Y - 1
                    || tip.X > screen.X - margin.X + 1 || tip.Y > screen.Y - margin.Y + 1)
                {
                    outside.Add($"{tip} towards {way}{(cardOverAll ? " past the card" : "")}");
                }
            }
        }

        AssertNone(outside);
    }

    /// <summary>Fails with every fault, one a line, so that none is cut short.</summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        var distinct = faults.Distinct().ToList();
        Assert.True(distinct.Count == 0, string.Join('\n', distinct));
    }

    /// <summary>What is wrong with what floats over the world where he stands now.</summary>
    private static IEnumerable<string> Faults(TestGame game)
    {
        var him = BeekeeperOnScreen(game);
        var prices = game.All<CanvasResourceRequirements>(includeInactive: false)
            .Select(price => (Text: PriceText(price), Rect: price.Require<CanvasRect>().ScreenRect,
                Opaque: price.Require<CanvasGroup>().Alpha > 0.5f))
            .ToList();
        var pads = game.All<ResourceDropPoint>(includeInactive: false)
            .Select(pad => (Name: NameOf(pad.SceneObject), Rect: OnScreen.Drawn(game, pad.Placeholder.SceneObject)))
            .ToList();
        var panels = Panels(game).ToList();
        var hand = game.Get<CanvasTutorialPointer>();
        var handShown = hand.IsVisible;
        var card = game.Get<UIScanner>().QuestCard.ScreenRect;

        string? Over(Vector2 at) =>
            prices.FirstOrDefault(price => price.Opaque && price.Rect.Contains(at)).Text is { } price
                ? $"the price {price}"
            : panels.Any(panel => panel.Contains(at)) ? "a panel"
            : handShown && HandCovers(hand.Image, new Rect(at.X, at.Y, 1, 1)) ? "the hand"
            : null;

        const int points = 20;
        var samples = Enumerable.Range(0, points * points)
            .Select(point => (Share: new Vector2((point % points) + 0.5f, (point / points) + 0.5f) / points, point))
            .Select(sample => (sample.Share, At: him.At(sample.Share)))
            .ToList();
        var covered = samples.Count(sample => Over(sample.At) is not null);
        if (covered > MostCovered * samples.Count)
        {
            yield return $"{covered * 100 / samples.Count}% of the beekeeper hidden";
        }

        var overHead = samples.Where(sample => sample.Share.Y > 1 - Head).Select(sample => Over(sample.At));
        foreach (var over in overHead.Distinct())
        {
            if (over is not null)
            {
                yield return $"the beekeeper's head hidden by {over}";
            }
        }

        foreach (var (first, second) in prices.SelectMany((a, i) => prices.Skip(i + 1).Select(b => (a, b))))
        {
            if (first.Rect.Overlaps(second.Rect))
            {
                yield return $"the price {first.Text} on the price {second.Text}";
            }
        }

        foreach (var panel in panels)
        {
            foreach (var price in prices.Where(price => panel.Overlaps(price.Rect)))
            {
                yield return $"a panel on the price {price.Text}";
            }

            foreach (var pad in pads.Where(pad => panel.Overlaps(pad.Rect)))
            {
                yield return $"a panel on the pad of {pad.Name}";
            }

            if (panel.Overlaps(card))
            {
                yield return "a panel on the quest card";
            }

            if (panel.Max.Y > game.Engine.App.ScreenSize.Y + 0.5f)
            {
                yield return "a panel above the screen";
            }
        }

        if (handShown && HandCovers(hand.Image, card))
        {
            yield return "the hand on the quest card";
        }

        foreach (var price in prices.Where(price => handShown && HandCovers(hand.Image, price.Rect)))
        {
            yield return $"the hand on the price {price.Text}";
        }
    }

    /// <summary>The name of the building, area or balloon that the object belongs to.</summary>
    private static string NameOf(SceneObject part) =>
        part.FindInParents<PersistentId>()?.SceneObject.Name ?? part.Parent?.Parent?.Name ?? part.Name;

    private static IEnumerable<Rect> Panels(TestGame game) => game.Get<UIManager>().Popups
        .OfType<InfoPanelPopup>()
        .Where(panel => panel.IsVisible)
        .Select(panel => panel.Require<CanvasRect>().ScreenRect);

    private static string PriceText(CanvasResourceRequirements price) =>
        string.Concat(price.FindAllInChildren<Label>().Select(label => label.Text));

    /// <summary>Reachable places within reach of a point, on a square grid.</summary>
    private static IEnumerable<Vector3> SpotsBy(TestGame game, Vector3 centre, float step, float reach = Reach)
    {
        var navigation = game.Get<NavigationSurface>();
        var home = FromAbove(game.Get<GameSceneScanner>().Player.Transform.Position);
        var corners = new List<Vector2>();
        for (var x = -reach; x <= reach; x += step)
        {
            for (var z = -reach; z <= reach; z += step)
            {
                var spot = FromAbove(centre) + new Vector2(x, z);
                corners.Clear();
                navigation.PlanPath(home, spot, corners);
                if (corners is [.., var end] && Vector2.Distance(end, spot) < 0.05f)
                {
                    yield return new Vector3(spot.X, centre.Y, spot.Y);
                }
            }
        }
    }

    /// <summary>Sets him down there from out of the way, so that what is near opens anew; the camera settles.</summary>
    private static void StandAt(TestGame game, Vector3 spot)
    {
        var player = game.Get<GameSceneScanner>().Player.Transform;
        player.Position = new Vector3(spot.X, player.Position.Y + 50, spot.Z);
        game.Run(seconds: 0.2f);
        player.Position = spot;
        game.Run(seconds: 1.8f);
    }

    /// <summary>The screen rectangle round his model as it is posed, less the jars on his back.</summary>
    private static Rect BeekeeperOnScreen(TestGame game) =>
        OnScreen.Drawn(game, game.Get<GameSceneScanner>().Player.SceneObject.FindChild("Model")!);

    /// <summary>Whether any of the hand as drawn, inside the margin that its turned picture leaves, is on it.</summary>
    private static bool HandCovers(CanvasRect image, Rect area)
    {
        var (picture, points) = (image.LocalRect, 10);
        for (var point = 0; point < points * points; point++)
        {
            var share = new Vector2((point % points) + 0.5f, (point / points) + 0.5f) / points;
            var drawn = picture.At(new Vector2(0.1f) + (share * 0.8f));
            if (area.Contains(image.Transform.ToWorldPoint(new Vector3(drawn, 0)).XY()))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Buys the area, which takes its pad away, and lets the land rise.</summary>
    private static void Raise(TestGame game, LockedArea area)
    {
        Shortcuts.Grant(area);
        game.Step(frames: 10, frameTime: 0.1f);
        game.Get<NavigationSurface>().Rebuild();
    }

    private static Vector2 FromAbove(Vector3 point) => new(point.X, point.Z);
}
