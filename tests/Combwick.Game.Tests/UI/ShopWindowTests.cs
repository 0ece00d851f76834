/*
 * Plays through the panels and windows of the garden, hive, flower shop and upgrade shop as a
 * player would. The tests start a MarketLevel, mostly stand before a building to bring up its
 * panel, click through its window, and then check the wallet, the inventory and the planted
 * flowers. Carried and Planted read those last two from the game objects, so the asserts do not
 * rely on what the windows display. The order of visits matters, since a window is reached through
 * the View button of the panel at hand.
 */
namespace Combwick.Game.Tests;

public sealed class ShopWindowTests
{
    [Fact]
    public void Each_area_shows_and_hides_its_own_panel()
    {
        using var game = MarketLevel.Start();
        var ui = game.Get<UIManager>();

        // At x 7.5 the player stands between the garden at 6 and the flower shop at 8.5, within
        // both areas, so two panels are open.
        game.StandBefore("Patch", aside: 1.5f);
        Assert.Equal(2, ui.Popups.Count);

        game.StandBefore("Florist");
        Assert.Single(ui.Popups);
        Assert.IsType<FlowerShopInfoPanel>(Assert.Single(game.All<InfoPanelBase>()));

        // At x 2 the player is outside both areas, and the last panel has to go as well.
        game.StandBefore("Patch", aside: -4);
        Assert.Empty(ui.Popups);
        Assert.Empty(game.All<InfoPanelBase>());
    }

    [Fact]
    public void A_hive_shows_its_level_once_it_is_built()
    {
        using var game = MarketLevel.Start();
        game.StandBefore("Apiary");
        Assert.Empty(game.All<HiveInfoPanel>());

        game.Get<HiveObject>().BuildStage = 2;
        game.Run(seconds: 1);
        Assert.Contains("1", game.Get<HiveInfoPanel>().TextsIn());

        // No frame is stepped after the level changes, so the panel must update its text from the
        // change itself.
        game.Get<Upgradable>().Level = 2;
        Assert.Contains("2", game.Get<HiveInfoPanel>().TextsIn());
    }

    [Fact]
    public void The_flower_shop_lists_what_is_for_sale_and_its_buttons_follow_the_wallet()
    {
        using var game = MarketLevel.Start(coins: 1500);
        game.StandBefore("Florist");
        game.Click("View");
        // Closing and reopening the window first shows that the rows are not listed a second time.
        game.Click("FlowerShop/Frame/Close");
        game.Click("View");
        var rows = game.All<FlowerShopItem>();
        var lavender = rows[3].FindInChildren<Button>()!;
        Assert.Equal(["daisy", "tulip", "bluebell", "lavender", "sunflower"], rows.Select(row => row.FlowerConfig!.Id));
        // With 1500 coins lavender, which costs just that, can still be bought, and sunflower
        // cannot.
        Assert.Equal([true, true, true, true, false], rows.Select(row => row.FindInChildren<Button>()!.Interactable));

        // Taps without the half second that Click waits, because the "-1500" shown beside the
        // price is gone again after about a second.
        Tap(game, lavender);

        Assert.Equal(["1.5K", "-1500"], lavender.TextsIn());
        Assert.Equal(0, game.Coins);
        Assert.Equal(["lavender"], Carried(game));
        Assert.DoesNotContain(rows, row => row.FindInChildren<Button>()!.Interactable);
        game.Run(seconds: 1.1f);
        Assert.Equal(["1.5K"], lavender.TextsIn());
    }

    [Fact]
    public void A_bought_flower_is_planted_and_speeds_up_the_hive()
    {
        using var game = MarketLevel.Start(coins: 30);
        game.Get<HiveObject>().BuildStage = 2;
        // Read after the hive is built and before anything is planted, so that the comparison at
        // the end measures the new flower alone.
        var speed = game.Get<HiveHoneyProduction>().ProductionSpeed;
        game.StandBefore("Patch");
        game.Click("View");
        // With nothing carried, picking a slot shows the empty notice. The second visit, after
        // buying a daisy, must not show it.
        game.Click("GardenSlotRow/Button");
        Assert.True(game["NoFlowers"].IsActiveInHierarchy);
        game.Click("Garden/Frame/Close");

        game.StandBefore("Florist");
        game.Click("View");
        game.Click("FlowerShopRow/Button");
        game.Click("FlowerShop/Frame/Close");
        game.StandBefore("Patch");
        game.Click("View");
        Assert.Equal(4, game.All<UIGardenSlotItem>().Count);
        game.Click("GardenSlotRow/Button");
        Assert.False(game["NoFlowers"].IsActiveInHierarchy);
        game.Click("GardenFlowerRow/Button");

        Assert.Equal(["daisy", "clover", "clover", "clover"], Planted(game));
        Assert.Empty(Carried(game));
        Assert.True(game.Get<HiveHoneyProduction>().ProductionSpeed > speed);
        // The garden window is not closed by a click here. It closes itself after the replacement
        // and has to hand the joystick back.
        Assert.True(game.Get<TouchVectorUIController>().Enabled);
    }

    [Fact]
    public void A_closing_garden_window_no_longer_offers_the_planted_flower()
    {
        using var game = MarketLevel.Start();
        game.Give("daisy", "tulip");
        game.StandBefore("Patch");
        game.Click("View");
        game.Click("GardenSlotRow/Button");

        var daisy = game.All<UIGardenFlowerItem>().Single(row => row.Flower!.Id == "daisy");
        // Raises the row's event directly instead of tapping, then looks one frame later, while
        // the window is still closing. The planted daisy must already be off the list.
        daisy.OnReplaceClick.Invoke(daisy);
        game.Step();

        Assert.Equal(["tulip"], game.All<UIGardenFlowerItem>().Select(row => row.Flower!.Id));
    }

    [Fact]
    public void A_garden_window_that_stays_open_lets_the_same_slot_be_picked_again()
    {
        using var game = MarketLevel.Start();
        game.Get<GardenWindow>().CloseWindowAfterReplace = false;
        game.Give("daisy", "tulip");
        game.StandBefore("Patch");
        game.Click("View");

        // The same slot is picked twice. The tulip displaces the daisy planted first, and the
        // daisy returns to the inventory.
        foreach (var id in (string[])["daisy", "tulip"])
        {
            game.Click("GardenSlotRow/Button");
            Tap(game, game.All<UIGardenFlowerItem>().Single(row => row.Flower!.Id == id));
            game.Run(seconds: 0.5f);
        }

        Assert.Equal("tulip", Planted(game).First());
        Assert.Equal(["daisy"], Carried(game));
    }

    [Fact]
    public void Bought_upgrades_leave_the_list_until_the_shop_is_sold_out()
    {
        // After the first upgrade, at 50, 69 coins remain, one short of the 70 for the boots. The
        // second click hits the boots, which have moved up to be the only row, and must buy
        // nothing.
        using var game = MarketLevel.Start(coins: 119);
        game.StandBefore("Smith");
        game.Click("View");

        game.Click("UpgradeShopRow/Button");
        game.Click("UpgradeShopRow/Button");
        Assert.Equal(69, game.Coins);
        Assert.Equal(["Light boots: 25% faster", "70"], Assert.Single(game.All<UIUpgradeShopItem>()).TextsIn());
        Assert.False(game["SoldOut"].IsActive);

        game.Coins = 70;
        game.Click("UpgradeShopRow/Button");
        Assert.True(game["SoldOut"].IsActive);

        // Reopening the window must not bring the bought upgrades back.
        game.Click("UpgradeShop/Frame/Close");
        game.Click("View");
        Assert.Empty(game.All<UIUpgradeShopItem>());
        Assert.True(game["SoldOut"].IsActiveInHierarchy);
    }

    /// <summary>
    /// The cases are the frames between two taps: none, so both fall in the same frame, then 3 and
    /// 15, where the window may still be moving.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(15)]
    public void A_double_click_does_what_one_click_does(int framesBetween)
    {
        using var game = MarketLevel.Start(coins: 1000);
        game.Give("daisy", "tulip");

        game.StandBefore("Smith");
        DoubleClick("View");
        DoubleClick("UpgradeShopRow/Button");
        game.Click("UpgradeShop/Frame/Close");
        // Only the first upgrade, at 50, is paid for. Had the second tap reached the next row, its
        // 70 would be missing too.
        Assert.Equal(950, game.Coins);

        game.StandBefore("Patch");
        DoubleClick("View");
        DoubleClick("GardenSlotRow/Button");
        // The second tap on a slot must not fall through to a flower row that has just appeared,
        // so both flowers are still carried.
        Assert.Equal(2, Carried(game).Count());
        DoubleClick("GardenFlowerRow/Button");
        Assert.Equal(["tulip"], Carried(game));

        DoubleClick("SettingsButton");
        DoubleClick("Settings/Frame/Close");
        Assert.Empty(game.Get<UIManager>().Windows);
        Assert.True(game.Get<TouchVectorUIController>().Enabled);

        void DoubleClick(string path)
        {
            // The point is taken once, before the first tap, so the second lands on the same spot
            // whatever is there by then. The 40 frames after it let the interface settle.
            var point = game.Get<CanvasRect>(path).ScreenRect.Center;
            foreach (var frames in (int[])[framesBetween, 40])
            {
                game.Engine.Input.TouchDown(1, point);
                game.Engine.Input.TouchUp(1, point);
                game.Step(frames);
            }
        }
    }

    /// <summary>
    /// Rows share their names, so a path cannot pick out a particular one. Renaming its button
    /// makes it addressable.
    /// </summary>
    private static void Tap(TestGame game, SceneComponent row)
    {
        row.FindInChildren<Button>()!.SceneObject.Name = "Chosen";
        game.Tap("Chosen");
    }

    private static IEnumerable<string> Carried(TestGame game) =>
        game.Get<CharacterInventory>().Items.Select(item => item.Id);

    private static IEnumerable<string> Planted(TestGame game) =>
        game.Get<GardenObject>().Flowers.Select(flower => flower.ConfigId);
}
