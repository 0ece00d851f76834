using System.Text.RegularExpressions;

namespace Combwick.Game.Tests;

public sealed class FailedLoadTests
{
    private static readonly string Cove = BareLevel.Named("Cove");

    [Theory]
    [InlineData("\"IntVersion\":0", "Migrating save file from version 0 to 1 is not supported.")]
    [InlineData("\"IntVersion\":2", "The save comes from a newer version of the game")]
    [InlineData("\"LevelId\":\"Atlantis\"", "Could not find a level with ID 'Atlantis'.")]
    [InlineData("\"LevelId\":\"\"", "Could not find a level with ID ''.")]
    [InlineData("\"Settings\":null", "The saved record 'Settings' is null.")]
    [InlineData("""  "Hives":{"h":null}""", "The saved record 'Hives/h' is null.")]
    [InlineData("""  "Characters":{"c":{"TransformState":null,"Inventory":{"Items":[null],"StackedItems":[]}}}""", "'Characters/c/Inventory/Items/0' is null.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"coins":"1"}}""", "There is no currency 'coins'.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"1":"1"}}""", "There is no currency '1'.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"Coins":"-1"}}""", "The Coins balance cannot be negative.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"Coins":"1K"}}""", "The saved amount '1K' is not a whole number.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"Coins":"+5"}}""", "The saved amount '+5' is not a whole number.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"Coins":" 5\n"}}""", "The saved amount ' 5\n' is not a whole number.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"Coins":"5 "}}""", "The saved amount '5 ' is not a whole number.")]
    [InlineData("""  "Profile":{"CurrencyBalance":{"Coins":"1.0"}}""", "The saved amount '1.0' is not a whole number.")]
    public void A_save_that_cannot_be_loaded_ends_play_and_stays_as_it_is(string damage, string reason)
    {
        var save = SaveText.With("""{"LevelId":"Cove","IntVersion":1}""", $"{{{damage}}}");
        using var game = TestGame.Launch(Cove, save: save);

        AssertPlayEnds(game, reason, save);
    }

    [Theory]
    [InlineData("superflowerpollen")]
    [InlineData(" SuperflowerPollen")]
    [InlineData("3")]
    [InlineData("Coins, Wood")]
    [InlineData("Gold")]
    public void A_payment_saved_under_anything_but_a_currency_name_ends_play(string key)
    {
        const string gate = "0b7c1f6e-5a24-4c83-9d10-e4f2a6b8c001";
        var level = BareLevel.Named(
            "Cove",
            $"Gate: {{ components: {{ PersistentId: {gate}, PurchasableComponent: {{ saveState: true }} }} }}");
        var save = SaveText.With(
            $$"""{"LevelId":"Cove","IntVersion":1,"Purchasables":{"{{gate}}":{"IsPurchased":false,"PaidAmounts":{"{{key}}":"4"} } } }""");
        using var game = TestGame.Launch(level, save: save);

        AssertPlayEnds(game, $"There is no currency '{key}'.", save);
    }

    [Fact]
    public void A_balance_too_large_for_the_counters_ends_play()
    {
        var wood = $"1{new string('0', 2046)}";
        var save = SaveText.With($$"""{"LevelId":"Cove","IntVersion":1,"Profile":{"CurrencyBalance":{"Wood":"{{wood}}"} } }""");
        using var game = TestGame.Launch(Cove, save: save);

        AssertPlayEnds(game, "A saved amount has more than 2046 digits.", save);
    }

    [Theory]
    [InlineData("""{"LevelId":"Cove"}""", "Migrating save file from version 0 to 1 is not supported.")]
    [InlineData("""{"Island":"Cove","Wallet":{},"IntVersion":2}""", "The save comes from a newer version of the game")]
    public void A_save_of_another_version_is_told_by_its_version_whatever_else_it_holds(string save, string reason)
    {
        using var game = TestGame.Launch(Cove, save: save);

        AssertPlayEnds(game, reason, save);
    }

    [Theory]
    [InlineData(@"(SlotFlowerMap"":\{""0"":"")\w+", "${1}triffid", "Could not find the config for flower 'triffid'.")]
    [InlineData(@"(""Level"":)1", "${1}99", "'99'")]
    public void A_save_that_the_shipped_island_refuses_halfway_ends_play_too(string sound, string damage, string reason)
    {
        using var played = TestGame.Start();
        var save = Regex.Replace(played.Save().ToString(), sound, damage);
        using var game = TestGame.Launch(save: save);

        AssertPlayEnds(game, reason, save);
    }

    [Theory]
    [InlineData("Jars", "5.0", 19, "/Jars' holds 19 jars; the hive holds no more than 18.")]
    [InlineData("StackedItems", """{"TypeId":"HoneyJar","Id":null,"Count":1}""", 17, "/StackedItems' holds 17 items; a back holds no more than 16.")]
    public void A_pile_or_a_back_with_more_than_it_can_hold_ends_play(string list, string item, int count, string reason)
    {
        using var played = TestGame.Start();
        var swollen = $"\"{list}\":[{string.Join(",", Enumerable.Repeat(item, count))}]";
        var save = Regex.Replace(played.Save().ToString(), $@"""{list}"":\[[^\]]*\]", swollen.Replace("$", "$$"));
        using var game = TestGame.Launch(save: save);

        AssertPlayEnds(game, reason, save);
    }

    [Fact]
    public void The_player_reads_the_reason_and_the_console_keeps_the_whole_error()
    {
        var save = SaveText.With("""{"LevelId":"Cove","IntVersion":1,"Profile":{"CurrencyBalance":{"Coins":"-1"}} }""");
        using var game = TestGame.Launch(Cove, save: save);

        var errors = PlayUntilItEnds(game);

        Assert.Equal("The Coins balance cannot be negative.", game.Get<Label>("Reason").Text);
        Assert.Contains(errors, error => error.EndsWith(": The Coins balance cannot be negative. (Parameter 'value')"));
    }

    [Fact]
    public void A_next_level_that_cannot_be_loaded_ends_play_and_leaves_the_last_save()
    {
        using var game = TestGame.Start(Cove + BareLevel.Named("Ridge", "Sign: { components: { RefusesItsState: {} } }"));
        game.Save();

        game.Get<LevelManager>().ProceedToNextLevel();

        AssertPlayEnds(game, "This state will not do.", game.SaveText);
    }

    [Theory]
    [InlineData("Cove", "Sign: { template: Missing }", "there is no template 'Missing'")]
    [InlineData("Ridge", "Sign: { template: Missing }", "there is no template 'Missing'")]
    [InlineData(
        "Ridge",
        "Pad: { components: { PersistentId: pad, PurchasableComponent: { saveState: true } } }\n" +
        "Sign: { components: { PersistentId: pad, PurchasableComponent: { saveState: true } } }",
        "the PersistentId 'pad' of Ridge/Sign is already used by Ridge/Pad at inline.yaml:10")]
    public void A_fault_in_any_level_is_told_at_the_start_as_a_fault_of_the_game_and_not_of_its_save(
        string faulty, string fault, string reason)
    {
        var content = BareLevel.Named("Cove", faulty == "Cove" ? fault : "")
            + BareLevel.Named("Ridge", faulty == "Ridge" ? fault : "");
        var line = Array.FindIndex(content.Split('\n'), text => text.Contains("Sign")) + 1;
        const string Save = """{"LevelId":"Cove","IntVersion":1}""";
        using var game = TestGame.Launch(content, save: Save);

        var errors = PlayUntilItEnds(game);

        var told = $"inline.yaml:{line}: {reason}";
        Assert.Equal(told, game.Get<Label>("Reason").Text);
        Assert.Equal(told, Assert.Single(errors));
        Assert.Equal((true, false), (game["ContentHint"].IsActiveInHierarchy, game["Well"].IsActiveInHierarchy));
        Assert.Empty(game.All<LevelManager>());
        Assert.Equal((Save, 1), (game.SaveText, game.Engine.App.ExitCode));
    }

    private static void AssertPlayEnds(TestGame game, string reason, string? save)
    {
        var errors = PlayUntilItEnds(game);

        Assert.Contains(errors, error => error.Contains(reason) && error.Contains(game.SavePath));
        Assert.Contains(reason, game.Get<Label>("Reason").Text);
        Assert.Equal(game.SavePath, game.Get<Label>("Path").Text);
        Assert.Equal((false, true), (game["ContentHint"].IsActiveInHierarchy, game["Well"].IsActiveInHierarchy));
        Assert.Empty(game.All<LevelManager>());
        Assert.Equal((save, 1), (game.SaveText, game.Engine.App.ExitCode));
    }

    /// <summary>Plays two seconds, leaving the game for a moment once something has gone wrong, as a player would.</summary>
    private static List<string> PlayUntilItEnds(TestGame game)
    {
        List<string> errors = [];
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            errors.AddRange(game.TakeErrors());
            if (errors.Count > 0)
            {
                game.Engine.App.NotifyPause(true);
            }
        }

        return errors;
    }

    private sealed class RefusesItsState : SceneComponent, IPersistentState
    {
        public void SaveState(GameStateData state)
        {
        }

        public void LoadState(GameStateData state) => throw new InvalidDataException("This state will not do.");
    }
}
