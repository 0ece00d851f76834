/*
 * Prepares files, links or a small disk in the data directory of a virtual display, runs the real
 * program there and checks what is on disk after it has closed. Closing is what writes the save,
 * so the files are read only after Close has returned its exit code. SaveOf makes the saves with a
 * known number of coins, and PlayAndClose checks that these come through a load and a save.
 */
using System.Runtime.Versioning;
using static System.StringComparison;
using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

/// <summary>Starts the real program among the player's files and links, and sees what becomes of them.</summary>
public sealed class SaveFilesInTheWindowTests : IDisposable
{
    private const string CloverCove = "6f1c0a52-3d7e-4b19-9a40-c2e85b7d1f03";

    private readonly VirtualDisplay _display = new();

    private string SavePath => Path.Combine(_display.DataDirectory, "savedata");

    public void Dispose() => _display.Dispose();

    [Fact]
    public void Files_of_the_players_that_merely_end_like_a_draft_outlast_a_start_and_a_killed_draft_does_not()
    {
        string[] players = [$"{SavePath}.backup.tmp", $"{SavePath}.2025-01-01.tmp"];
        Array.ForEach(players, file => File.WriteAllText(file, "mine"));
        // All three names share the start and the ending, so only the middle can tell them apart:
        // eight letters and digits here, against six and ten characters in the players' files.
        var killedDraft = $"{SavePath}.k1ll3d00.tmp";
        File.WriteAllText(killedDraft, """{"LevelId":""");

        Assert.Equal(0, OpenOnTheIsland().Close());

        Assert.All(players, file => Assert.Equal("mine", File.ReadAllText(file)));
        Assert.False(File.Exists(killedDraft));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_reached_through_a_linked_data_directory_and_a_relative_link_is_the_one_loaded_and_saved()
    {
        // Read as text, the save's link would lead from where the data directory's link is to the decoy.
        var root = _display.DataDirectory;
        var games = Directory.CreateDirectory(Path.Combine(root, "drive/games")).FullName;
        Directory.CreateDirectory(Path.Combine(root, "drive/saves"));
        Directory.CreateDirectory(Path.Combine(root, "profile/saves"));
        File.CreateSymbolicLink(Path.Combine(root, "profile/data"), "../drive/games");
        // A relative target counts from the directory that really holds the link. From
        // drive/games, one step up and into saves gives drive/saves/real.json; counted from
        // profile/data it would give profile/saves/real.json.
        File.CreateSymbolicLink(Path.Combine(games, "savedata"), "../saves/real.json");
        var real = Path.Combine(root, "drive/saves/real.json");
        var decoy = Path.Combine(root, "profile/saves/real.json");
        File.WriteAllText(real, SaveOf(coins: 77));
        File.WriteAllText(decoy, SaveOf(coins: 5));
        var decoyBefore = File.ReadAllBytes(decoy);
        _display.GivenDataDirectory = Path.Combine(root, "profile/data");

        PlayAndClose(real);

        Assert.Equal(decoyBefore, File.ReadAllBytes(decoy));
        // The link must still be a link with its old target, which shows that saving wrote through
        // it and did not put a file in its place.
        Assert.Equal("../saves/real.json", new FileInfo(Path.Combine(games, "savedata")).LinkTarget);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_data_directory_given_as_a_step_up_after_a_link_is_the_one_beside_where_the_link_leads()
    {
        var root = _display.DataDirectory;
        Directory.CreateDirectory(Path.Combine(root, "profile"));
        Directory.CreateDirectory(Path.Combine(root, "drive/games"));
        var saves = Directory.CreateDirectory(Path.Combine(root, "drive/saves")).FullName;
        File.CreateSymbolicLink(Path.Combine(root, "profile/games"), "../drive/games");
        var save = Path.Combine(saves, "savedata");
        File.WriteAllText(save, SaveOf(coins: 77));
        // Path.Combine leaves the step up in the path. The system follows the link first, so the
        // step leads from drive/games to drive and on to drive/saves. Shortened as text, the path
        // would be profile/saves.
        _display.GivenDataDirectory = Path.Combine(root, "profile/games/../saves");

        PlayAndClose(save);

        // A program that shortened the path would leave a saves directory here beside the link.
        Assert.Equal(["games"], Directory.GetFileSystemEntries(Path.Combine(root, "profile")).Select(Path.GetFileName));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_damaged_linked_save_is_kept_beside_the_file_that_it_leads_to_and_the_link_leads_to_the_new_save()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_display.DataDirectory, "elsewhere")).FullName;
        var real = Path.Combine(elsewhere, "real.json");
        File.WriteAllText(real, "{ damaged");
        File.CreateSymbolicLink(SavePath, "elsewhere/real.json");

        var window = OpenOnTheIsland();
        window.WaitToSee(TellsOfTheKeptSave);

        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
        Assert.Equal("elsewhere/real.json", new FileInfo(SavePath).LinkTarget);
        // The damaged text could not be parsed, so reading a version here proves that a new save
        // was written at the link's target.
        Assert.Equal(1, Read(real).IntVersion);
        Assert.Equal("{ damaged", File.ReadAllText($"{real}.unreadable"));
        // The only match is the link itself: neither the kept copy nor a draft may lie beside it.
        Assert.Equal([SavePath], Directory.GetFiles(_display.DataDirectory, "savedata*"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_large_save_is_refused_on_a_full_disk_and_played_on_one_with_room_for_the_games_own_save_alone()
    {
        using var disk = new SmallDisk(_display.DataDirectory, kilobytes: 1024);

        // A member that the game does not know, and passes over, leaves no room beside the save for a copy of it.
        var known = SaveOf(coins: 77);
        // Dropping the known save's opening brace makes the keepsake the first member of the same
        // object. It takes 700,000 bytes of the 1024 kilobytes, so less than 350,000 are left.
        var save = $"{{\"Keepsake\":\"{new string('k', 700_000)}\",{known[1..]}";
        File.WriteAllText(SavePath, save);
        // The disk has to be full before the program starts, since the refusal is expected at the
        // start and not at a later save.
        disk.Fill();

        var refused = _display.Open("Combwick");
        refused.WaitToSee(picture => picture.ShareOf(Cream) > 0.1f);
        Assert.Equal(1, refused.Close());
        Assert.Contains(
            refused.Program.Errors,
            line => line.Contains($"The game cannot be saved to {SavePath}: no space left on device.", Ordinal));
        // The refused run must leave the save as it was, to the letter; the second run then loads
        // its 77 coins.
        Assert.Equal(save, File.ReadAllText(SavePath));

        disk.Empty();
        var window = OpenOnTheIsland();

        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
        Assert.Equal("77", Read(SavePath).Profile.CurrencyBalance["Coins"]);
    }

    /// <summary>
    /// With three dollar signs, only three braces in a row insert a value, so the single and double
    /// braces of the JSON stay text.
    /// </summary>
    private static string SaveOf(int coins) => SaveText.With(
        $$$"""{"LevelId":"{{{CloverCove}}}","Profile":{"CurrencyBalance":{"Coins":"{{{coins}}}"}},"IntVersion":1}""");

    private static GameStateData Read(string path) => SaveJson.Deserialize<GameStateData>(File.ReadAllText(path))!;

    /// <summary>Plays the game saved with 77 coins at the path and closes it, which saves it there again.</summary>
    private void PlayAndClose(string save)
    {
        // Read before the program starts, because closing it overwrites this file and the old time
        // of saving with it.
        var before = Read(save);
        var window = OpenOnTheIsland();

        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
        Assert.True(Read(save).LastSavedAt > before.LastSavedAt);
        Assert.Equal("77", Read(save).Profile.CurrencyBalance["Coins"]);
    }

    private ProgramWindow OpenOnTheIsland()
    {
        var window = _display.Open("Combwick");
        window.WaitToSee(ShowsAnIsland);
        return window;
    }
}
