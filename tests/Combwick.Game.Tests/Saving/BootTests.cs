using System.Text.Json.Nodes;

namespace Combwick.Game.Tests;

public sealed class BootTests
{
    private static readonly string Cove = BareLevel.Named("Cove");

    [Fact]
    public void A_first_start_enters_the_first_level_and_saves_when_the_focus_is_lost()
    {
        using var game = TestGame.Start();
        Assert.Equal(game.Services.Levels.FirstLevel.SceneName, game.Scene.Name);
        Assert.Null(game.SaveText);

        game.Engine.App.NotifyFocus(false);

        var saved = SaveJson.Deserialize<GameStateData>(game.SaveText!)!;
        Assert.Equal((game.Services.Levels.FirstLevel.Id, 1), (saved.LevelId, saved.IntVersion));
        Assert.InRange(DateTime.UtcNow - saved.LastSavedAt, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(saved.LastSavedAt, game.Services.Persistence.LastSaveTime);
    }

    [Fact]
    public void Leaving_the_game_at_any_moment_of_its_start_keeps_the_save()
    {
        var save = SaveText.With("""{"LevelId":"Cove","Profile":{"CurrencyBalance":{"Coins":"77"}},"IntVersion":1}""");
        using var game = TestGame.Launch(Cove, save: save);

        while (game.Scene.Name == CombwickGame.FirstScene)
        {
            game.Engine.App.NotifyPause(true);
            Assert.Equal(save, game.SaveText);
            game.Step();
        }

        Assert.Equal("77", game.Save().Profile.CurrencyBalance["Coins"]);
    }

    public static TheoryData<string> UnreadableSaves => new()
    {
        "{\"LevelId\":\"Cove\",\"Prof",
        """{"LevelId":"Cove","Hives":[],"IntVersion":1}""",
        Without("Profile"),
        Without("Profile", renamedTo: "profile"),
        Without("Profile/CurrencyBalance"),
        Without("Hives/h/Jars", renamedTo: "Pots"),
        Without("Characters/c/Inventory/StackedItems"),
    };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_kept_aside_with_a_warning_and_a_new_game_begins(string save)
    {
        using var game = TestGame.Start(Cove, credits: "Coins 5", save: save);

        Assert.Equal("5", game.Save().Profile.CurrencyBalance["Coins"]);
        var kept = Assert.Single(Directory.GetFiles(game.DataDirectory, "savedata.unreadable*"));
        Assert.Equal(save, File.ReadAllText(kept));
        Assert.Contains(game.Console, entry => entry.Kind == ConsoleEntryKind.Warning && entry.Message.Contains(kept));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_the_exit_code_follows_the_last_attempt()
    {
        using var game = TestGame.Start(Cove, credits: "Coins 5");
        game.Save();
        var before = game.SaveText;
        game.Coins = 6;

        using (new Unchangeable(game.DataDirectory))
        {
            game.Save();
        }

        Assert.StartsWith($"Could not save the game to {game.SavePath}: ", Assert.Single(game.TakeErrors()));
        Assert.Equal((before, 1), (game.SaveText, game.Engine.App.ExitCode));

        Assert.Equal("6", game.Save().Profile.CurrencyBalance["Coins"]);
        Assert.Equal(0, game.Engine.App.ExitCode);
    }

    /// <summary>A save of the kind that the game writes, short of one member that every save has.</summary>
    private static string Without(string path, string? renamedTo = null)
    {
        var save = JsonNode.Parse(SaveText.With("""
            {"LevelId":"Cove","Profile":{"CurrencyBalance":{"Coins":"77"}},
            "Characters":{"c":{"TransformState":null,"Inventory":{"Items":[],"StackedItems":[]}}},
            "Hives":{"h":{"BuildStage":0,"Level":0,"Jars":[5.0]}},"IntVersion":1}
            """))!;
        var names = path.Split('/');
        var owner = names[..^1].Aggregate(save, (node, name) => node[name]!).AsObject();
        var lost = owner[names[^1]];
        owner.Remove(names[^1]);
        if (renamedTo is not null)
        {
            owner[renamedTo] = lost;
        }

        return SaveJson.Serialize(save);
    }
}
