/*
 * Checks the way from launch to the first level, and what becomes of a save that is damaged,
 * incomplete or impossible to write. TestGame.Launch leaves the game in its first scene, so that a
 * test can step or boot it and watch the start, while TestGame.Start goes on into the level. Full
 * supplies a complete save as text and Without the same save lacking one member; the results are
 * read from the file or from the state that Save returns.
 */
using System.Text;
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
        // Starting alone writes nothing, so the save read below can only come from the loss of
        // focus.
        Assert.Null(game.SaveText);

        game.Engine.App.NotifyFocus(false);

        var saved = SaveJson.Deserialize<GameStateData>(game.SaveText!)!;
        Assert.Equal((game.Services.Levels.FirstLevel.Id, 1), (saved.LevelId, saved.IntVersion));
        Assert.InRange(DateTime.UtcNow - saved.LastSavedAt, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(saved.LastSavedAt, game.Services.Persistence.LastSaveTime);
    }

    [Fact]
    public void The_islands_built_to_check_the_content_are_given_back_once_before_the_level_comes()
    {
        using var game = TestGame.Launch();
        // The handler is attached between launch and boot so that no release during the start is
        // missed. It notes the scene at that moment, so the one expected entry proves both the
        // count and the timing.
        var releasedIn = new List<string>();
        game.Engine.App.MemoryReleaseRequested += () => releasedIn.Add(game.Scene.Name);

        game.Boot();

        Assert.Equal([CombwickGame.FirstScene], releasedIn);
    }

    [Fact]
    public void Leaving_the_game_at_any_moment_of_its_start_keeps_the_save()
    {
        var save = SaveText.With("""{"LevelId":"Cove","Profile":{"CurrencyBalance":{"Coins":"77"}},"IntVersion":1}""");
        using var game = TestGame.Launch(Cove, save: save);

        while (game.Scene.Name == CombwickGame.FirstScene)
        {
            // A pause normally saves, and here it comes on every frame before the level is
            // entered. If the unloaded state were written, the 77 coins would be lost, so the file
            // must stay the same each time.
            game.Engine.App.NotifyPause(true);
            Assert.Equal(save, game.SaveText);
            game.Step();
        }

        Assert.Equal("77", game.Save().Profile.CurrencyBalance["Coins"]);
    }

    /// <summary>
    /// The cases are a text cut short, a list where a map belongs, and repeated members. A
    /// repetition counts as damage even when its last value would load, as with version 2 followed
    /// by 1, and even in a member such as Pots.
    /// </summary>
    public static TheoryData<string> UnreadableSaves => new()
    {
        "{\"LevelId\":\"Cove\",\"Prof",
        """{"LevelId":"Cove","Hives":[],"IntVersion":1}""",
        Full().Replace("\"Coins\":\"77\"", "\"Coins\":\"12345\",\"Coins\":\"0\""),
        Full().Replace("\"Tutorial\"", "\"Profile\":{\"CurrencyBalance\":{}},\"Tutorial\""),
        Full().Replace("\"IntVersion\":1", "\"IntVersion\":2,\"IntVersion\":1"),
        Full().Replace("\"Jars\"", "\"Pots\":[],\"Pots\":[],\"Jars\""),
    };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_kept_aside_byte_for_byte_with_a_warning_and_a_new_game_begins(string save)
    {
        // The credits of 5 differ from the 77 in the saves, so a balance of 5 shows that a new
        // game began.
        using var game = TestGame.Start(Cove, credits: "Coins 5", save: save);

        Assert.Equal("5", game.Save().Profile.CurrencyBalance["Coins"]);
        var kept = Assert.Single(Directory.GetFiles(game.DataDirectory, "savedata.unreadable*"));
        Assert.Equal(Encoding.UTF8.GetBytes(save), File.ReadAllBytes(kept));
        Assert.Contains(game.Console, entry => entry.Kind == ConsoleEntryKind.Warning && entry.Message.Contains(kept));
    }

    /// <summary>
    /// Full has 77 coins and music off, so each default stands out: without Settings the music is
    /// on. Without Profile the balance is 0 and not the 5 of the credits, because the save was
    /// loaded and no new game begun.
    /// </summary>
    [Theory]
    [InlineData("Settings", "77", true)]
    [InlineData("Profile", "0", false)]
    [InlineData("Profile/CurrencyBalance", "0", false)]
    [InlineData("Hives/h/Jars", "77", false)]
    [InlineData("Characters/c/Inventory/StackedItems", "77", false)]
    public void A_save_short_of_a_member_loads_with_that_member_at_its_default(string path, string coins, bool music)
    {
        using var game = TestGame.Start(Cove, credits: "Coins 5", save: Without(path));

        var saved = game.Save();
        Assert.Equal((coins, music), (saved.Profile.CurrencyBalance["Coins"], saved.Settings.EnableMusic));
        Assert.Empty(Directory.GetFiles(game.DataDirectory, "savedata.unreadable*"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_the_exit_code_follows_the_last_attempt()
    {
        using var game = TestGame.Start(Cove, credits: "Coins 5");
        // This first save succeeds and gives the text that the failed attempt must leave
        // untouched.
        game.Save();
        var before = game.SaveText;
        game.Coins = 6;

        // Saving fails only inside this block; the save after it succeeds and sets the exit code
        // from 1 back to 0.
        using (new Unchangeable(game.DataDirectory))
        {
            game.Save();
        }

        Assert.StartsWith($"Could not save the game to {game.SavePath}: ", Assert.Single(game.TakeErrors()));
        Assert.Equal((before, 1), (game.SaveText, game.Engine.App.ExitCode));

        Assert.Equal("6", game.Save().Profile.CurrencyBalance["Coins"]);
        Assert.Equal(0, game.Engine.App.ExitCode);
    }

    /// <summary>A save of the kind that the game writes, with music off.</summary>
    private static string Full() => SaveText.With("""
        {"LevelId":"Cove","Profile":{"CurrencyBalance":{"Coins":"77"}},
        "Settings":{"EnableMusic":false,"EnableSoundEffects":true,"EnableVibrations":true},
        "Characters":{"c":{"TransformState":null,"Inventory":{"Items":[],"StackedItems":[]}}},
        "Hives":{"h":{"BuildStage":0,"Level":0,"Jars":[5.0]}},"IntVersion":1}
        """);

    private static string Without(string path)
    {
        var save = JsonNode.Parse(Full())!;
        var names = path.Split('/');
        // Walks to the parent of the last name and removes that member: for Hives/h/Jars it goes
        // through Hives to h and drops Jars. For a single name the walk is empty and the root is
        // the parent. The last name must exist in Full, since Remove does not throw when it finds
        // nothing.
        names[..^1].Aggregate(save, (node, name) => node[name]!).AsObject().Remove(names[^1]);
        return SaveJson.Serialize(save);
    }
}
