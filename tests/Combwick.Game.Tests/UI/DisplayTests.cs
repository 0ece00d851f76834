/*
 * Checks the interface pieces that show amounts and progress: currency counters, the rising gain
 * label, progress rings and price rows. Each test starts its own InterfaceLevel, changes the game
 * state or calls Appear on a display, and then reads back texts, positions or exceptions. Animated
 * results are reached by running simulated seconds, so the asserts depend on how much time has
 * passed by then. AssertOverPost holds the shared check that a display is pinned to the Post
 * object in the world.
 */
namespace Combwick.Game.Tests;

public sealed class DisplayTests
{
    [Fact]
    public void The_four_counters_follow_the_wallet_and_catch_up_after_being_hidden()
    {
        using var game = InterfaceLevel.Start();
        var counters = game.Get<UIBackpackCurrency>();

        game.Coins = 1500;
        Assert.Equal(["1.5K", "0", "0", "0"], counters.TextsIn());

        // The stone amount changes while the game is paused, and the test steps no frame after
        // resuming, so the counters have to be up to date as soon as the pause ends.
        game.Get<GameManager>().IsPaused = true;
        game.Wallet[CurrencyType.Stone] = 999;
        game.Get<GameManager>().IsPaused = false;
        Assert.Equal(["1.5K", "0", "0", "999"], counters.TextsIn());
        // The last image inside an item is its icon. The sprite names prove that the order of the
        // texts above is coins, wood, pollen, stone.
        Assert.Equal(
            ["Coin", "Log", "Pollen", "Stone"],
            game.All<UIBackpackCurrencyItem>().Select(item => item.FindAllInChildren<Image>()[^1].Sprite!.Name));
    }

    [Fact]
    public void A_gain_rises_over_its_origin_stays_readable_and_is_cleared_away()
    {
        using var game = InterfaceLevel.Start();
        var origin = SpaceCoordinates.World(game["Post"].Transform.Position);

        game.Get<ResourceManager>().AddResources(CurrencyType.Wood, 10, origin);
        var label = game.Get<CanvasResourceCount>();
        var riser = label.FindInChildren<RowLayout>()!.Require<CanvasRect>();
        // The starting height has to be read before time runs, because the label is measured by
        // how far it has risen from here.
        var start = riser.AnchoredPosition;
        game.Run(seconds: 0.8f);

        // At 0.8 seconds the rise and the growth have reached their end values exactly, while the
        // label is still there to be read. Half a second later, 1.3 in all, it must be gone.
        AssertOverPost(game, label);
        Assert.Equal(["+ 10"], label.TextsIn());
        Assert.Equal(start.Y + label.MoveUpOffset, riser.AnchoredPosition.Y);
        Assert.Equal(new Vector3(1.25f), riser.Transform.LocalScale);
        game.Run(seconds: 0.5f);
        Assert.True(label.IsDestroyed);
    }

    [Fact]
    public void A_ring_stays_over_its_target_through_a_camera_move_and_a_resize()
    {
        using var game = InterfaceLevel.Start();
        var ring = game.Get<UIFactories>().GatheringProgressBarFactory.Create<CanvasCircularProgressBar>();
        // Setting 0.4 twice must raise the event once, since the second assignment changes
        // nothing.
        var changes = 0;
        ring.OnProgressChanged.Add(_ => changes++);

        ring.Appear(game["Post"].Transform);
        ring.Progress = 0.4f;
        ring.Progress = 0.4f;
        game.Run(seconds: 0.3f);
        // Moving the camera and resizing the screen both shift where the post is projected. One
        // step is enough for the ring to follow.
        game["Camera"].Transform.Position += Vector3.UnitX;
        game.Engine.App.ScreenSize = new Int2(2560, 1080);
        game.Step();

        AssertOverPost(game, ring);
        Assert.Equal((1, 0.4f), (changes, game.Get<Image>("GatheringRing/Fill").FillAmount));
        ring.Disappear();
        game.Run(seconds: 0.3f);
        Assert.True(ring.IsDestroyed);
    }

    [Fact]
    public void Displays_put_at_a_point_of_the_screen_sit_there_unpinned()
    {
        // A screen point is used as it is, (100, 50), and a viewport point is scaled by the screen
        // size, so 0.5 lands in the middle. In both cases the component that follows a scene
        // position must be disabled, or it could move the display off the point.
        using var game = InterfaceLevel.Start();
        var ring = game.Get<UIFactories>().GatheringProgressBarFactory.Create<CanvasCircularProgressBar>();
        var label = game.Engine.Content.Template("GainLabel").Instantiate().Require<CanvasResourceCount>();

        ring.Appear(SpaceCoordinates.Screen(new Vector2(100, 50)));
        label.Appear(SpaceCoordinates.Viewport(new Vector2(0.5f)));

        Assert.Equal(
            [(new Vector2(100, 50), false), ((Vector2)game.Engine.App.ScreenSize / 2, false)],
            ((SceneComponent[])[ring, label]).Select(display =>
                (display.Require<CanvasRect>().AnchoredPosition,
                    display.Require<SceneBoundPositionCanvasElement>().Enabled)));
    }

    [Fact]
    public void Displays_refuse_coordinates_that_they_cannot_place()
    {
        // The two displays differ in what they refuse: this progress bar rejects viewport
        // coordinates, which the gain label accepts in the test above, and the label rejects the
        // mode None carried by Invalid. The messages are compared in full, including their
        // different wording.
        using var game = InterfaceLevel.Start();
        var ring = game.Get<UIFactories>().ProgressBarFactory.Create<IUIProgressBar>();
        var label = game.Engine.Content.Template("GainLabel").Instantiate().Require<IResourceCountPresenter>();

        Assert.Equal(
            "Coordinate mode not implemented: Viewport",
            Assert.Throws<NotImplementedException>(() => ring.Appear(SpaceCoordinates.Viewport(default))).Message);
        Assert.Equal(
            "CoordinateMode not implemented: None",
            Assert.Throws<NotImplementedException>(() => label.Appear(SpaceCoordinates.Invalid)).Message);
    }

    [Theory]
    [InlineData(true, "250 /1.5K")]
    [InlineData(false, "250 /1.5K 20 /20")]
    public void Price_rows_count_up_and_follow_a_new_price(bool hideSupplied, string afterPaying)
    {
        using var game = InterfaceLevel.Start();
        var display = game.Get<UIFactories>().CurrencyRequirementsFactory.Create<CanvasResourceRequirements>();
        var (coins, wood) = (Price(CurrencyType.Coins, 1500), Price(CurrencyType.Wood, 20));
        var gate = new Purchasable(() => { });
        gate.SetRequirements([coins, wood]);
        // Set before the purchasable is assigned, so the rows are built with the choice already
        // made.
        display.HideSuppliedElements = hideSupplied;

        display.Purchasable = gate;
        // Only fulfilled promises count in a row. Here 5 are fulfilled and 15 merely promised, so
        // wood reads 5 of 20 although all 20 are spoken for.
        wood.Promise(5).Fulfill();
        wood.Promise(15);
        Assert.Equal("0 /1.5K 5 /20", Rows());

        // The wood price is replaced by a fresh one, so its count restarts at zero, while the
        // coins object is kept. Paying wood in full then either removes its row or leaves it at 20
        // of 20, depending on the theory's flag.
        wood = Price(CurrencyType.Wood, 20);
        gate.SetRequirements([coins, wood]);
        coins.Pay(250);
        wood.Pay(20);
        Assert.Equal(afterPaying, Rows());

        // Without a purchasable there are no rows, and a later payment on the old price must not
        // bring one back.
        display.Purchasable = null;
        coins.Pay(1);
        Assert.Equal("", Rows());

        string Rows()
        {
            // Steps one frame before reading, so that row changes which wait for the next frame
            // are included.
            game.Step();
            return string.Join(' ', display.TextsIn());
        }
    }

    private static CurrencyRequirement Price(CurrencyType currency, int total) => new(currency, total);

    /// <summary>
    /// Projects the post through the camera at the moment of the call, so it stays valid after a
    /// camera move or resize, and allows a tenth of a screen unit between that point and the centre
    /// of the display.
    /// </summary>
    private static void AssertOverPost(TestGame game, SceneComponent display)
    {
        var expected = game.Get<Camera>().WorldToScreen(game["Post"].Transform.Position).XY();
        Assert.InRange(Vector2.Distance(expected, display.Require<CanvasRect>().ScreenRect.Center), 0, 0.1f);
    }
}
