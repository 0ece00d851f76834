using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

/// <summary>Starts the real program among files and links that players lay out, and sees what becomes of them.</summary>
public sealed class SaveFilesInTheWindowTests : IDisposable
{
    private readonly VirtualDisplay _display = new();

    private string SavePath => Path.Combine(_display.DataDirectory, "savedata");

    public void Dispose() => _display.Dispose();

    [Fact]
    public void Files_of_the_players_that_merely_end_like_a_draft_outlast_a_start_and_a_killed_draft_does_not()
    {
        string[] players = [$"{SavePath}.backup.tmp", $"{SavePath}.2025-01-01.tmp"];
        Array.ForEach(players, file => File.WriteAllText(file, "mine"));
        var killedDraft = $"{SavePath}.k1ll3d00.tmp";
        File.WriteAllText(killedDraft, """{"LevelId":""");

        Assert.Equal(0, OpenOnTheIsland().Close());

        Assert.All(players, file => Assert.Equal("mine", File.ReadAllText(file)));
        Assert.False(File.Exists(killedDraft));
    }

    private ProgramWindow OpenOnTheIsland()
    {
        var window = _display.Open("Combwick");
        window.WaitToSee(ShowsAnIsland);
        return window;
    }
}
