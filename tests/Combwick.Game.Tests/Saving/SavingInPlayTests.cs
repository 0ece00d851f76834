/*
 * Checks when a running game writes its save and what the player is told when it cannot. Saves
 * come from a timer, from purchases, and from pausing or closing the game; the tests read the file
 * afterwards or kill and restart the game to see what survived. Unchangeable keeps the data
 * directory from being written while it is held, so the extent of each using marks the time in
 * which saves fail. EndAsTheDesktopDoes plays the desktop's part in closing, where a failed save
 * puts the end off and brings up a question.
 */
namespace Combwick.Game.Tests;

public sealed class SavingInPlayTests
{
    [Fact]
    public void A_game_that_keeps_the_focus_is_saved_every_minute()
    {
        using var game = Apiary.Start("Coins 7");
        Assert.InRange(game.RunUntil(() => game.SaveText is not null, timeout: 60), 50, 60);
        game.Coins = 3;

        // The coins changed just after a save. At 59 seconds the file must still say 7, and at 61
        // the next timed save must have written 3.
        game.Run(seconds: 59);
        Assert.Equal("7", Saved(game).Profile.CurrencyBalance["Coins"]);
        game.Run(seconds: 2);
        Assert.Equal("3", Saved(game).Profile.CurrencyBalance["Coins"]);
    }

    [Fact]
    public void A_purchase_is_saved_as_soon_as_it_is_made()
    {
        using var game = Apiary.Start("Coins 130");
        game.WalkTo("Meadow/Pad");
        game.RunUntil(() => !game.Get<LockedArea>("Meadow").IsLocked);
        // Nothing is written yet in the frame that opens the area, and two frames later the
        // purchase is on disk, long before the timed save could have put it there.
        Assert.Null(game.SaveText);

        game.Step(2);
        Assert.True(Saved(game).Purchasables["meadow"].IsPurchased);
    }

    [Fact]
    public void Every_way_of_spending_is_saved_at_once_so_that_a_kill_moments_later_loses_none_of_it()
    {
        using var game = MarketLevel.Start();

        game.Wallet[CurrencyType.Wood] = 10;
        BuyAtTheHive(game, () => game.Get<HiveObject>().BuildStage == 1);
        KillAndGoOn(game);
        Assert.Equal((1, 1), (game.Get<HiveObject>().BuildStage, game.Get<Upgradable>().Level));

        // Brings the hive to stage 2 and saves, so that the next purchase is its level. The money
        // is set after this save, and only the save made by the purchase can preserve the new
        // level.
        game.Get<HiveObject>().BuildStage = 2;
        game.Save();
        (game.Coins, game.Wallet[CurrencyType.Wood]) = (80, 20);
        BuyAtTheHive(game, () => game.Get<Upgradable>().Level == 2);
        KillAndGoOn(game);
        Assert.Equal((2, 2), (game.Get<HiveObject>().BuildStage, game.Get<Upgradable>().Level));

        game.Coins = 30;
        game.StandBefore("Florist");
        game.Click("View");
        game.Click("FlowerShopRow/Button");
        KillAndGoOn(game);
        Assert.Equal(["daisy"], game.Get<CharacterInventory>().Items.Select(item => item.Id));

        game.Coins = 50;
        game.StandBefore("Smith");
        game.Click("View");
        game.Click("UpgradeShopRow/Button");
        KillAndGoOn(game);
        Assert.True(game.Get<CharacterStackingCapacityUpgrade>().IsApplied);
        // The payment must survive the kill together with the upgrade; otherwise the player would
        // have both the goods and the 50 coins.
        Assert.Equal(0, game.Coins);

        static void BuyAtTheHive(TestGame game, Func<bool> bought)
        {
            game.PutPlayerAt("Apiary/Body/Pad");
            game.RunUntil(bought);
            // Gives the game three frames to write the save after the purchase, since the kill
            // that follows allows no parting save.
            game.Step(3);
        }

        static void KillAndGoOn(TestGame game)
        {
            game.RestartAfterKill();
            game.PressPlay();
        }
    }

    [Fact]
    public void A_save_that_fails_is_told_in_play_until_one_succeeds()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var line = game["Hud/SaveNotice/Line"];
        Assert.False(line.IsActiveInHierarchy);

        using (new Unchangeable(game.DataDirectory))
        {
            // The pause makes the game try to save, and that fails. Play then goes on, so that the
            // notice can be seen, and the expected error is taken off the list.
            game.Engine.App.NotifyPause(true);
            game.Engine.App.NotifyPause(false);
            game.TakeErrors();

            Assert.True(line.IsActiveInHierarchy);
            Assert.Equal(
                $"Could not save the game to {game.SavePath}: permission is denied.",
                game.Get<Label>("Hud/SaveNotice/Line/Text").Text);
        }

        game.Save();
        Assert.False(line.IsActiveInHierarchy);
        Assert.Equal(0, game.Engine.App.ExitCode);
    }

    [Fact]
    public void A_save_that_failed_behind_the_start_screen_is_told_at_the_foot_once_play_begins()
    {
        using var game = TestGame.Start();
        // The start screen is still up when the save fails, so the failure has to be remembered
        // until play is pressed.
        using (new Unchangeable(game.DataDirectory))
        {
            game.Engine.App.NotifyPause(true);
            game.Engine.App.NotifyPause(false);
            game.TakeErrors();
        }

        game.PressPlay();

        Assert.True(game["Hud/SaveNotice/Line"].IsActiveInHierarchy);
        Assert.Equal(
            $"Could not save the game to {game.SavePath}: permission is denied.",
            game.Get<Label>("Hud/SaveNotice/Line/Text").Text);
    }

    [Fact]
    public void A_game_closed_while_it_cannot_be_saved_stays_and_asks_until_it_is_saved()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var question = game.Get<CannotSaveWindow>("UI/CannotSave");
        // This save succeeds, which is why the question below speaks of the last save and not of
        // the opening of the game.
        game.Save();
        using (new Unchangeable(game.DataDirectory))
        {
            EndAsTheDesktopDoes(game, game.Engine.App.Close);
            Assert.False(game.Engine.App.IsQuitRequested);
            game.Run(seconds: 0.5f);
            Assert.Equal(
                [
                    $"Could not save the game to {game.SavePath}: permission is denied.",
                    "Fix that and try again, or quit and lose what you played since the last save, " +
                    "less than a minute ago.",
                    "Try again",
                    "Quit",
                    "The game is not saved",
                ],
                question.TextsIn());
            // The topmost element over the settings button is the backdrop, so the question keeps
            // clicks from the game behind it.
            var settings = game.Get<CanvasRect>("SettingsButton").ScreenRect.Center;
            Assert.Equal("Backdrop", game.Engine.Canvas.ElementAt(settings)?.SceneObject.Name);

            // The first try is made while the folder still refuses writes, so the question stays.
            // The second comes after the block has ended, and its success lets the game quit with
            // exit code 0 despite the earlier failures.
            game.Tap("CannotSave/Frame/Body/Answers/TryAgain");
            EndAsTheDesktopDoes(game);
            Assert.False(game.Engine.App.IsQuitRequested);
            Assert.True(question.Window.IsVisible);
        }

        game.Tap("CannotSave/Frame/Body/Answers/TryAgain");
        EndAsTheDesktopDoes(game);
        Assert.True(game.Engine.App.IsQuitRequested);
        Assert.Equal(0, game.Engine.App.ExitCode);
    }

    [Fact]
    public void A_save_that_succeeds_behind_the_question_takes_it_away_and_the_close_goes_on()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var question = game.Get<CannotSaveWindow>("UI/CannotSave");
        using (new Unchangeable(game.DataDirectory))
        {
            EndAsTheDesktopDoes(game, game.Engine.App.Close);
            game.Run(seconds: 0.5f);
        }

        Assert.True(question.Window.IsVisible);
        // Nobody answers the question here. The timed save, at most a minute away, succeeds now
        // that the folder can be written, and the close that was put off goes ahead without being
        // asked for again.
        game.RunUntil(() => game.Engine.App.IsQuitRequested, timeout: 61, what: "the save each minute");
        Assert.False(question.Window.IsVisible);

        EndAsTheDesktopDoes(game);
        Assert.True(game.Engine.App.IsQuitRequested);
        Assert.Equal(0, game.Engine.App.ExitCode);
    }

    [Theory]
    [InlineData("Quit")]
    [InlineData("Signal")]
    public void Quitting_or_a_signal_while_the_game_cannot_be_saved_ends_it_as_a_failure(string end)
    {
        using var game = Shortcuts.StartOnIsland(0);
        using var unchangeable = new Unchangeable(game.DataDirectory);
        if (end == "Quit")
        {
            EndAsTheDesktopDoes(game, game.Engine.App.Close);
            game.Run(seconds: 0.5f);
            game.Tap("CannotSave/Frame/Body/Answers/Quit");
            EndAsTheDesktopDoes(game);
        }
        else
        {
            // Quit is not put off by the failed save as Close is: the game ends without showing
            // the question, still with exit code 1.
            EndAsTheDesktopDoes(game, game.Engine.App.Quit);
        }

        Assert.True(game.Engine.App.IsQuitRequested);
        Assert.Equal(1, game.Engine.App.ExitCode);
        Assert.Equal(end == "Quit", game["UI/CannotSave"].IsActiveInHierarchy);
    }

    /// <summary>
    /// Times are rounded down to whole units: 4.5 minutes is told as 4, and 190 minutes as 3 hours.
    /// Without a last save, the time since opening is told instead.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5, "since you opened the game, less than a minute ago.")]
    [InlineData(1.2, 30, "since the last save, a minute ago.")]
    [InlineData(4.5, 30, "since the last save, 4 minutes ago.")]
    [InlineData(190.0, 200, "since the last save, 3 hours ago.")]
    public void The_question_says_how_long_ago_the_game_was_last_saved(
        double? minutesSinceSave, double minutesSinceOpening, string told)
    {
        using var game = Shortcuts.StartOnIsland(0);
        var now = DateTime.UtcNow;

        var lastSaved = minutesSinceSave is { } minutes ? now.AddMinutes(-minutes) : (DateTime?)null;

        game.Get<CannotSaveWindow>("UI/CannotSave").Show("", lastSaved, now.AddMinutes(-minutesSinceOpening));

        Assert.EndsWith(told, game.Get<Label>("CannotSave/Frame/Body/Advice").Text);
    }

    [Fact]
    public void A_save_replaced_in_play_by_what_is_no_save_is_kept_and_told_at_the_foot_for_a_while()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var line = game["Hud/SaveNotice/Line"];
        game.Save();
        File.WriteAllText(game.SavePath, "{ damaged");

        Assert.Equal(1, game.Save().IntVersion);

        Assert.Equal("{ damaged", File.ReadAllText($"{game.SavePath}.unreadable"));
        Assert.True(line.IsActiveInHierarchy);
        Assert.Equal(
            "Your save file had been replaced while the game ran.\n" +
            $"It is kept as {game.SavePath}.unreadable, and the game is saved anew.",
            game.Get<Label>("Hud/SaveNotice/Line/Text").Text);
        // The notice outlasts a successful save at 10 seconds and is gone by 21, so time removes
        // it, unlike the notice of a failed save, which goes with the next success.
        game.Run(seconds: 10);
        game.Save();
        Assert.True(line.IsActiveInHierarchy);
        game.Run(seconds: 11);
        Assert.False(line.IsActiveInHierarchy);

        // Once the player has thrown the kept file away, the next one takes its name, and is told all the same.
        File.Delete($"{game.SavePath}.unreadable");
        File.WriteAllText(game.SavePath, "{ damaged again");
        game.Save();
        Assert.Equal("{ damaged again", File.ReadAllText($"{game.SavePath}.unreadable"));
        Assert.True(line.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData("{ damaged", true)]
    [InlineData("", false)]
    public void The_start_screen_tells_of_a_save_that_could_not_be_read_and_where_it_is_kept(string save, bool told)
    {
        using var game = TestGame.Start(save: save);
        var note = game["UI/StartScreen/KeptSave"];

        Assert.Equal(told, note.IsActiveInHierarchy);
        if (told)
        {
            Assert.Equal(
                "Your save could not be read, so a new game has begun. " +
                $"The old save is kept as {game.SavePath}.unreadable",
                game.Get<Label>("UI/StartScreen/KeptSave/Text").Text);
        }
    }

    /// <summary>
    /// Pauses the game once it has been asked to end, as the desktop does, and lets it play on if it has put the end
    /// off. A save that fails meanwhile is expected.
    /// </summary>
    private static void EndAsTheDesktopDoes(TestGame game, Action? ask = null)
    {
        // The request comes first, because the save made on pausing decides whether the end goes
        // ahead. Without an ask, the caller has already made the request by tapping a button of
        // the question.
        ask?.Invoke();
        game.Engine.App.NotifyPause(true);
        game.TakeErrors();
        if (!game.Engine.App.IsQuitRequested)
        {
            game.Engine.App.NotifyPause(false);
        }
    }

    /// <summary>
    /// Reads what is on disk without causing a save, which game.Save() would do and so hide whether
    /// the game had saved by itself.
    /// </summary>
    private static GameStateData Saved(TestGame game) => SaveJson.Deserialize<GameStateData>(game.SaveText!)!;
}
