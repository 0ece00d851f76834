using Kestrova.Engine.Navigation;
using Tutorial = Combwick.StepByStepTutorial;

namespace Combwick.Play.Tests;

/// <summary>What floats over the world leaves the beekeeper and the prices of the pads in view.</summary>
public sealed class NothingHiddenTests
{
    /// <summary>As far from a building as he can stand and still be shown its panel, and a little further.</summary>
    private const float Reach = 2.5f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void By_each_shop_and_garden_its_panel_hides_neither_the_beekeeper_nor_a_price_as_the_land_rises(int index)
    {
        using var game = Shortcuts.StartOnIsland(index);
        var buildings = game.All<UIPanelArea>().FindAll(area => area.Reference is not HiveObject);
        var areas = game.All<LockedArea>();
        var hidden = new List<string>();

        for (var raised = 0; raised <= areas.Count; raised++)
        {
            // Where it all stands at last, he is looked at more closely.
            var step = raised == areas.Count ? 0.4f : 0.8f;
            foreach (var building in buildings.Where(building => building.SceneObject.IsActiveInHierarchy))
            {
                foreach (var spot in SpotsBy(game, building.Transform.Position, step))
                {
                    StandAt(game, spot);
                    if (PanelOver(game, building) is not { } panel)
                    {
                        continue;
                    }

                    if (panel.Overlaps(BeekeeperOnScreen(game)))
                    {
                        hidden.Add($"the beekeeper by {building.SceneObject.Parent} from {spot}");
                    }

                    hidden.AddRange(PricesHidden(game, panel.Overlaps)
                        .Select(price => $"{price} by {building.SceneObject.Parent} from {spot}"));
                }
            }

            if (raised < areas.Count)
            {
                Raise(game, areas[raised]);
            }
        }

        Assert.Empty(hidden.Distinct());
    }

    [Fact]
    public void On_Clover_Cove_the_hand_hides_no_price_wherever_the_beekeeper_goes()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var (tutorial, guide) = (game.Get<Tutorial>(), game.Get<GoalGuide>());
        var hand = game.Get<CanvasTutorialPointer>();
        var hidden = new List<string>();

        foreach (var (index, step) in tutorial.Steps.Index())
        {
            tutorial.LoadState(new GameStateData { Tutorial = { LevelNumber = 1, ActiveStepIndex = index } });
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
                    hidden.AddRange(PricesHidden(game, price => HandCovers(hand.Image, price))
                        .Select(price => $"{price} in {step.SceneObject.Name} from {spot}"));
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

        Assert.Empty(hidden.Distinct());
    }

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

    private static Rect? PanelOver(TestGame game, UIPanelArea building) => game.Get<UIManager>().Popups
        .OfType<InfoPanelPopup>()
        .FirstOrDefault(panel => panel.IsVisible
            && panel.SceneBoundPosition.BoundObject?.FindInParents<UIPanelArea>() == building)
        ?.Require<CanvasRect>().ScreenRect;

    private static IEnumerable<string> PricesHidden(TestGame game, Func<Rect, bool> hides) =>
        from price in game.All<CanvasResourceRequirements>(includeInactive: false)
        where hides(price.Require<CanvasRect>().ScreenRect)
        select $"the price {string.Concat(price.FindAllInChildren<Label>().Select(label => label.Text))}";

    /// <summary>The screen rectangle round his model as it is posed, less the jars on his back.</summary>
    private static Rect BeekeeperOnScreen(TestGame game)
    {
        var camera = game.Engine.Stage.MainCamera!;
        var model = game.Get<GameSceneScanner>().Player.SceneObject.FindChild("Model")!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var parts = model.FindAllInChildren<MeshRenderer>().Where(part => part.FindInParents<Stacker3D>() is null);
        foreach (var part in parts)
        {
            var bounds = part.Mesh!.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var share = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
                var local = Vector3.Lerp(bounds.Min, bounds.Max, share);
                var onScreen = camera.WorldToScreen(part.Transform.ToWorldPoint(local)).XY();
                (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
            }
        }

        return Rect.Between(min, max);
    }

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
