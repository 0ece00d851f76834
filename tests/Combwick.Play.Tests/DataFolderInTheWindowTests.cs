/*
 * Plays the real program while the folder at its data path is swapped for another, and compares
 * snapshots of the folders from before and after. SaveByMinimising triggers a save and waits for
 * its outcome, Contents takes the snapshots, and IsTold looks for the error line about a folder
 * that was moved or replaced. The tests wait for a first save before they touch the folder, so
 * that the game has already used it. The last two cover starts that are refused.
 */
using System.Runtime.Versioning;
using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

/// <summary>
/// Plays the real program while its data folder is moved, replaced or taken away, and starts it where it is refused,
/// and looks at what becomes of the folders. A game that cannot save is ended by a signal: it has nobody to ask.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderInTheWindowTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly string _elsewhere = Directory.CreateTempSubdirectory("combwick-elsewhere-").FullName;

    private string DataDirectory => _display.DataDirectory;

    private string SavePath => Path.Combine(DataDirectory, "savedata");

    private string NotSavedThere =>
        $"The data folder {DataDirectory} was moved or replaced while the game ran, so the game is not saved there.";

    public void Dispose()
    {
        // A link is replaced by an empty folder before the display cleans up, so that it finds a
        // folder of its own there. File.Delete removes the link and leaves what it points to.
        if (new FileInfo(DataDirectory).LinkTarget is not null)
        {
            File.Delete(DataDirectory);
            Directory.CreateDirectory(DataDirectory);
        }

        _display.Dispose();
        Directory.Delete(_elsewhere, recursive: true);
    }

    [Fact]
    public void A_folder_moved_away_for_a_backup_is_not_saved_over_and_is_saved_in_again_once_it_is_back()
    {
        var window = OpenOnTheIsland();
        SaveByMinimising(window, until: () => File.Exists(SavePath));
        var moved = Path.Combine(_elsewhere, "moved");
        Directory.Move(DataDirectory, moved);
        // The new folder has the same path and the same files as the one moved away, so neither
        // tells the game that it is a different folder.
        Directory.CreateDirectory(DataDirectory);
        foreach (var file in Directory.GetFiles(moved))
        {
            File.Copy(file, Path.Combine(DataDirectory, Path.GetFileName(file)));
        }

        var backup = Contents(DataDirectory);

        // The wait ends on either outcome, the message or a changed folder, so a wrong save fails
        // at the comparison below and not by running out of time.
        SaveByMinimising(window, until: () => IsTold(window) || !Contents(DataDirectory).SequenceEqual(backup));
        Assert.Equal(backup, Contents(DataDirectory));
        Assert.Equal(NotSavedThere, window.Program.Errors[^1]);
        window.WaitToSee(ShowsTheSaveFailure);

        Directory.Move(DataDirectory, Path.Combine(_elsewhere, "backup"));
        // The very folder that the game started with comes back, not a copy of it, and saving has
        // to work again.
        Directory.Move(moved, DataDirectory);
        // The save file exists already, so only a later write time shows that the game has written
        // it anew.
        var saved = File.GetLastWriteTimeUtc(SavePath);
        SaveByMinimising(window, until: () => File.GetLastWriteTimeUtc(SavePath) > saved);
        window.Program.Signal("TERM");

        Assert.Equal(0, window.Program.WaitForExit());
    }

    [Fact]
    public void A_link_pointed_at_another_profile_in_play_leaves_that_profile_untouched()
    {
        var (mine, theirs) = (Path.Combine(_elsewhere, "mine"), Path.Combine(_elsewhere, "theirs"));
        Directory.CreateDirectory(mine);
        Directory.CreateDirectory(theirs);
        // A valid save that the game could read, so its content gives no reason to leave it alone.
        var theirSave = SaveText.With("""{"Profile":{"CurrencyBalance":{"Coins":"77"}},"IntVersion":1}""");
        File.WriteAllText(Path.Combine(theirs, "savedata"), theirSave);
        File.WriteAllText(Path.Combine(theirs, "analytics.jsonl"), "");
        LinkDataDirectoryTo(mine);
        var window = OpenOnTheIsland();
        SaveByMinimising(window, until: () => File.Exists(Path.Combine(mine, "savedata")));
        var before = Contents(theirs);

        // The path stays the same and only the target of the link changes.
        LinkDataDirectoryTo(theirs);
        SaveByMinimising(window, until: () => IsTold(window) || !Contents(theirs).SequenceEqual(before));
        window.Program.Signal("TERM");

        Assert.Equal(1, window.Program.WaitForExit());
        Assert.Equal(before, Contents(theirs));
        Assert.Equal(NotSavedThere, window.Program.Errors[^1]);
    }

    [Fact]
    public void A_drive_taken_away_in_play_leaves_nothing_in_the_folder_beneath_it()
    {
        using var disk = new SmallDisk(DataDirectory);
        var window = OpenOnTheIsland();
        SaveByMinimising(window, until: () => File.Exists(SavePath));

        // Taken away while the game runs, which uncovers the empty folder beneath; the using
        // disposes of it once more at the end.
        disk.Dispose();
        SaveByMinimising(window, until: () => IsTold(window) || Contents(DataDirectory).Length > 0);
        // KILL cannot be handled, so the game gets no chance to save on its way out, and its exit
        // code is not checked.
        window.Program.Signal("KILL");
        window.Program.WaitForExit();

        Assert.Empty(Contents(DataDirectory));
        Assert.Equal(NotSavedThere, window.Program.Errors[^1]);
    }

    [Theory]
    [InlineData("newer")]
    [InlineData("folder")]
    [InlineData("missing")]
    public void A_start_refused_for_its_save_leaves_the_data_directory_exactly_as_it_was(string kind)
    {
        if (kind == "newer")
        {
            // Version 99 is above the 1 that the game writes itself.
            File.WriteAllText(SavePath, SaveText.With("""{"IntVersion":99}"""));
        }
        else if (kind == "folder")
        {
            Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
        }
        else
        {
            // The link leads nowhere, as nothing here creates its target.
            File.CreateSymbolicLink(SavePath, "drive/save");
        }

        // What a copy that was killed while it saved leaves behind is cleared away only by one that plays.
        File.WriteAllText($"{SavePath}.k1ll3d00.tmp", """{"LevelId":""");
        // Taken after the leftover file is written, so that file has to survive the refused start
        // too.
        var before = Contents(DataDirectory);

        var window = _display.Open("Combwick");
        window.WaitToSee(ShowsPanels);
        window.Program.WaitUntil(() => window.Program.Errors.Any(line => line.StartsWith("Could not load the game")));
        window.Program.Signal("TERM");

        Assert.Equal(1, window.Program.WaitForExit());
        Assert.Equal(before, Contents(DataDirectory));
    }

    [Fact]
    public void A_data_directory_on_a_drive_that_nothing_may_be_written_to_is_named_in_a_box()
    {
        using var disk = new SmallDisk(DataDirectory, readOnly: true);

        // Started without waiting for a game window, because a message box is what comes up.
        var program = _display.Start("Combwick");
        _display.AnswerMessageBox(program, "Combwick");

        Assert.Equal(1, program.WaitForExit());
        Assert.Equal(
            [$"The data directory {DataDirectory} cannot be written to: read-only file system."], program.Errors);
    }

    /// <summary>
    /// Every entry in the folder and below, with where a link leads, and what a file holds and when it was written.
    /// </summary>
    private static string[] Contents(string folder) =>
        [.. new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => $"{Path.GetRelativePath(folder, entry.FullName)} {entry.LinkTarget} {Describe(entry)}")
            .Order()];

    /// <summary>
    /// Links and folders get no description. Reading through a link that leads nowhere would throw,
    /// and Contents already lists where it points.
    /// </summary>
    private static string Describe(FileSystemInfo entry) => entry is FileInfo { LinkTarget: null } file
        ? $"{file.LastWriteTimeUtc:O} {Convert.ToBase64String(File.ReadAllBytes(file.FullName))}"
        : "";

    /// <summary>
    /// Error lines stay in the list, so once told this remains true and cannot show a second
    /// telling.
    /// </summary>
    private bool IsTold(ProgramWindow window) => window.Program.Errors.Contains(NotSavedThere);

    private ProgramWindow OpenOnTheIsland()
    {
        var window = _display.Open("Combwick");
        window.WaitToSee(ShowsAnIsland);

        // Play, so that the line at the foot of the window has the island behind it.
        window.Click(new Vector2(window.Size.X / 2f, 70));
        return window;
    }

    /// <summary>Leaves the game for a moment, which saves it, and comes back once the condition holds.</summary>
    private void SaveByMinimising(ProgramWindow window, Func<bool> until)
    {
        // The window comes back only after the condition holds, and the wait for the island leaves
        // it ready for the next step.
        window.Minimize();
        window.Program.WaitUntil(until);
        window.Restore();
        window.WaitToSee(ShowsAnIsland);
    }

    private void LinkDataDirectoryTo(string folder)
    {
        // A real folder has to be empty here, or Directory.Delete throws. A link is deleted as a
        // file, which spares its target. Either way the path is free for the new link.
        if (new FileInfo(DataDirectory).LinkTarget is null)
        {
            Directory.Delete(DataDirectory);
        }
        else
        {
            File.Delete(DataDirectory);
        }

        File.CreateSymbolicLink(DataDirectory, folder);
    }
}
