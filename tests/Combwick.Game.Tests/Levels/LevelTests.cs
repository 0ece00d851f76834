/*
 * Checks travel between levels, what a save holds on the way, the progress a load reports and how
 * a faulty list of levels is refused. Several tests start from TwoIslands, where Cove leads to
 * Ridge and Ridge back to Cove. Each has its own starting credits, so the wallet tells which
 * level's state is in force. TravelTo asks the level manager to go on and steps three frames, by
 * which time the named scene must be the current one.
 */
namespace Combwick.Game.Tests;

public sealed class LevelTests
{
    /// <summary>
    /// Gives Cove one purchasable that is saved, so a save made there has one entry and a save for
    /// Ridge must have none.
    /// </summary>
    private const string Gate =
        "Gate: { components: { PersistentId: gate, PurchasableComponent: { saveState: true } } }";

    private static readonly string TwoIslands = $$"""
        {{BareLevel.Named("Cove", Gate)}}
        {{BareLevel.Named("Ridge")}}
        LevelService Levels:
          services: Services
          levels:
            - { id: cove, sceneName: Cove, startingCredits: Coins 5 }
            - { id: ridge, sceneName: Ridge, startingCredits: Wood 2 }
        """;

    [Fact]
    public void The_next_level_starts_fresh_but_for_the_settings_and_the_last_leads_to_the_first()
    {
        using var game = TestGame.Start(TwoIslands);
        game.Coins = 900;
        game.Services.Settings.EnableMusic = false;

        TravelTo(game, "Ridge");
        game.Restart();

        Assert.Equal(("Ridge", 2), (game.Scene.Name, game.Services.Levels.CurrentLevel!.Number));
        Assert.Equal((0, 2), (game.Coins, game.Wallet[CurrencyType.Wood]));
        Assert.Equal((false, true), (game.Services.Settings.EnableMusic, game.Services.Settings.EnableVibrations));

        TravelTo(game, "Cove");
        Assert.Equal(5, game.Coins);
    }

    /// <summary>
    /// TravelTo allows three frames for the trip, so these rows save after fewer. Even then the
    /// save must be Ridge's: Wood 2 alone, without the 900 coins or the gate.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Saving_on_the_way_to_the_next_level_writes_its_fresh_state(int framesOnTheWay)
    {
        using var game = TestGame.Start(TwoIslands);
        game.Coins = 900;
        Assert.Single(game.Save().Purchasables);

        game.Get<LevelManager>().ProceedToNextLevel();
        game.Step(framesOnTheWay);
        var saved = game.Save();

        Assert.Equal(("ridge", 1), (saved.LevelId, saved.IntVersion));
        Assert.Equal(new("Wood", "2"), Assert.Single(saved.Profile.CurrencyBalance, balance => balance.Value != "0"));
        Assert.Empty(saved.Purchasables);
    }

    [Fact]
    public void A_single_level_is_not_reloaded_and_goes_on_being_saved()
    {
        using var game = TestGame.Start(BareLevel.Named("Cove"));
        var scene = game.Scene;

        TravelTo(game, "Cove");
        game.Coins = 12;

        Assert.Same(scene, game.Scene);
        Assert.Equal("12", game.Save().Profile.CurrencyBalance["Coins"]);
    }

    [Fact]
    public void Loading_a_level_reports_rising_progress_and_only_when_it_has_to_load()
    {
        using var game = TestGame.Start(TwoIslands);
        var levels = game.Services.Levels;
        var progress = new GameProgress<float>();
        List<float> reported = [];
        progress.OnProgress += reported.Add;

        Assert.True(levels.LoadLevel(levels["cove"], progress).IsCompletedSuccessfully);
        Assert.Empty(reported);

        var load = levels.StartLevel(levels.LastLevel, progress);
        game.RunUntil(() => load.IsCompleted);

        // A value may be reported more than once, so repeats are dropped to compare the stages.
        // Sorting the full list must change nothing, which shows that progress never falls.
        Assert.Equal([0, 0.9f, 1], reported.Distinct());
        Assert.Equal(reported.Order(), reported);
        Assert.Throws<ArgumentOutOfRangeException>("index", () => levels[2]);
    }

    [Theory]
    [InlineData("id: ridge", "id: cove", "the levels Cove and Ridge have the same id 'cove'")]
    [InlineData("sceneName: Ridge", "sceneName: Reef", "the level 'ridge' has no scene 'Reef'")]
    public void A_list_of_levels_that_would_mix_up_saves_or_lose_a_level_is_refused_at_start(
        string sound, string faulty, string reason)
    {
        var content = TwoIslands.Replace(sound, faulty);
        // FindIndex counts from 0 and the message counts lines from 1, so adding 2 gives the line
        // after the LevelService heading, where its settings begin.
        var line = Array.FindIndex(content.Split('\n'), text => text.StartsWith("LevelService")) + 2;

        var fault = Assert.Throws<ContentException>(() => TestGame.Launch(content));

        Assert.Equal($"inline.yaml:{line}: {reason}", fault.Message);
    }

    [Fact]
    public void A_level_starts_paused_and_announces_real_changes_only()
    {
        using var engine = TestEngine.Start();
        var changes = 0;
        var manager = engine.Scene.CreateObject("Managers")
            .Add<GameManager>(added => added.OnPauseStatusChanged.Add(() => changes++));

        // Creating the manager and setting true make one announcement between them; the switch to
        // false adds the second.
        manager.IsPaused = true;
        Assert.Equal(1, changes);
        manager.IsPaused = false;
        Assert.Equal(2, changes);
    }

    private static void TravelTo(TestGame game, string scene)
    {
        game.Get<LevelManager>().ProceedToNextLevel();
        game.Step(3);
        Assert.Equal(scene, game.Scene.Name);
    }
}
