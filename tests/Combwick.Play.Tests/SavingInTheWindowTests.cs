/*
 * Runs Combwick as a process of its own on a virtual display and judges it from outside, by its
 * picture, exit code, error lines and the files in its data directory. A test typically lays out
 * that directory, opens the window and waits for a known picture, because ending the program
 * sooner would catch it before it had dealt with the save. It then closes, signals or kills the
 * program, and reads the save back once the process has ended, so that no write is still under
 * way. Exit code 0 stands for a clean end and 1 for a refused or unsaved game.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

/// <summary>Starts and ends the real program, and looks at what becomes of its save.</summary>
public sealed class SavingInTheWindowTests : IDisposable
{
    /// <summary>
    /// Forty digits are more than any built-in integer holds (Int128 ends at 39), and a double
    /// keeps about 17 of them, so a balance that passes through a fixed-size number comes back
    /// changed.
    /// </summary>
    private const string FortyDigits = "1234567890123456789012345678901234567890";

    private static readonly Color Sky = new(0.498f, 0.867f, 0.941f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a display of
    /// its own, which Dispose ends.
    /// </summary>
    private readonly VirtualDisplay _display = new();

    private string SavePath => Path.Combine(_display.DataDirectory, "savedata");

    public void Dispose() => _display.Dispose();

    [Fact]
    public void A_first_start_reaches_the_island_without_an_error_and_an_edited_fortune_survives_the_next()
    {
        var window = OpenOnTheIsland();
        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);

        var edited = ReadSave();
        Assert.Equal(1, edited.IntVersion);
        edited.Profile.CurrencyBalance["Coins"] = FortyDigits;
        File.WriteAllText(SavePath, edited.ToString());

        Assert.Equal(0, OpenOnTheIsland().Close());

        // A later time proves that the second run wrote the file again. Without this, the digits
        // could match merely because the edited file had lain untouched.
        Assert.True(ReadSave().LastSavedAt > edited.LastSavedAt);
        Assert.Equal(FortyDigits, ReadSave().Profile.CurrencyBalance["Coins"]);
    }

    /// <summary>
    /// The save made by minimising is deleted before the signal is sent, so the one read at the end
    /// can come from nothing but the signal. The window is restored first and the island awaited,
    /// which puts the game back in play when it is told to end.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void Minimising_saves_and_so_does_being_told_to_end(string signal)
    {
        var window = OpenOnTheIsland();

        window.Minimize();
        window.Program.WaitUntil(() => File.Exists(SavePath));
        window.Restore();
        window.WaitToSee(ShowsAnIsland);
        File.Delete(SavePath);
        window.Program.Signal(signal);

        Assert.Equal(0, window.Program.WaitForExit());
        Assert.Equal(1, ReadSave().IntVersion);
    }

    [Fact]
    public void A_save_that_cannot_be_loaded_is_explained_and_left_alone()
    {
        var save = SaveText.With("""{"LevelId":"Atlantis","IntVersion":1}""");
        File.WriteAllText(SavePath, save);

        var window = _display.Open("Combwick");
        // Cream over more than a tenth of the picture is the sign that the refusal is on show.
        // Closing before that could end the program without its error.
        window.WaitToSee(picture => picture.ShareOf(Cream) > 0.1f);

        Assert.Equal(1, window.Close());
        Assert.Contains(
            $"Could not load the game from {SavePath}: " +
            "The save is of an island 'Atlantis' that this game does not have. " +
            "(InvalidOperationException: Could not find a level with ID 'Atlantis'.)",
            window.Program.Errors);
        Assert.Equal(save, File.ReadAllText(SavePath));
    }

    [Theory]
    [InlineData("missing", "leads to {0}/drive/save, which is not there.")]
    [InlineData("folder", "is a folder, not a file.")]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_cannot_be_opened_is_refused_by_name_and_touched_no_more(string kind, string reason)
    {
        if (kind == "missing")
        {
            // The link's target is relative, so it is resolved from the data directory, where no
            // "drive" exists. That is why the expected reason names {0}/drive/save.
            File.CreateSymbolicLink(SavePath, "drive/save");
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
        }

        // Attribute arguments must be constants, so the reason carries {0} for a directory known
        // only at run time. The "folder" reason has no placeholder and passes through Format
        // unchanged.
        var told = $"The save {SavePath} {string.Format(reason, _display.DataDirectory)}";
        var before = Listing(SearchOption.AllDirectories);

        var window = _display.Open("Combwick");
        window.WaitToSee(picture => picture.ShareOf(Cream) > 0.1f);

        Assert.Equal(1, window.Close());
        Assert.Contains(window.Program.Errors, line => line.Contains(told, StringComparison.Ordinal));
        // The program may add files of its own, so the new listing is cut down to the entries
        // known before. An entry that was removed, resized or rewritten no longer matches its old
        // text and makes the two differ.
        Assert.Equal(before, Listing(SearchOption.AllDirectories).Where(before.Contains));
        Assert.DoesNotContain(Listing(SearchOption.AllDirectories), entry => entry.Contains("savedata."));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_of_another_users_is_refused_by_name_and_left_as_it_is()
    {
        var save = SaveText.With("""{"Profile":{"CurrencyBalance":{"Coins":"77"}},"IntVersion":1}""");
        File.WriteAllText(SavePath, save);
        // Owner-only access is what shuts out the other user that the program runs as, while the
        // test, as owner, can still read the file back.
        File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        var window = _display.OpenAsNobody("Combwick");
        window.WaitToSee(picture => picture.ShareOf(Cream) > 0.1f);

        Assert.Equal(1, window.Close());
        Assert.Contains(
            window.Program.Errors,
            line => line.Contains(
                $"The save {SavePath} cannot be read: permission is denied.", StringComparison.Ordinal));
        Assert.Equal(save, File.ReadAllText(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(_display.DataDirectory, "savedata*"));
    }

    /// <summary>
    /// The link sits in a writable data directory but leads into a folder that cannot be changed,
    /// so looking at the link's own folder would not find the trouble. The program must tell this
    /// before play, with exit code 1, and leave no draft beside the target.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_in_a_folder_where_it_cannot_be_written_is_refused_at_the_start()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_display.DataDirectory, "elsewhere")).FullName;
        var save = SaveText.With(
            """{"LevelId":"6f1c0a52-3d7e-4b19-9a40-c2e85b7d1f03","IntVersion":1}""",
            """{"Profile":{"CurrencyBalance":{"Coins":"77"}}}""");
        File.WriteAllText(Path.Combine(elsewhere, "save"), save);
        File.CreateSymbolicLink(SavePath, "elsewhere/save");

        using (new Unchangeable(elsewhere))
        {
            var window = _display.Open("Combwick");
            window.WaitToSee(picture => picture.ShareOf(Cream) > 0.1f);

            Assert.Equal(1, window.Close());
            Assert.Contains(window.Program.Errors, line => line.Contains($"The game cannot be saved to {SavePath}: "));
        }

        Assert.Equal(save, File.ReadAllText(SavePath));
        Assert.Equal(["save"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_full_disk_is_told_in_play_and_the_game_is_saved_once_there_is_room_again()
    {
        using var disk = new SmallDisk(_display.DataDirectory);
        var window = OpenOnTheIsland();
        window.Click(new Vector2(window.Size.X / 2f, 70));
        // The disk is filled only once the island is up, so the start itself has room. Minimising
        // then sets off the save that fails, and emptying the disk lets the save at closing
        // succeed, which makes the exit code 0 despite the earlier error.
        disk.Fill();

        window.Minimize();
        window.Program.WaitUntil(() => window.Program.Errors.Length > 0);
        window.Restore();
        window.WaitToSee(ShowsTheSaveFailure);
        Assert.Equal($"Could not save the game to {SavePath}: no space left on device.", window.Program.Errors[0]);

        disk.Empty();
        Assert.Equal(0, window.Close());
        Assert.Equal(1, ReadSave().IntVersion);
    }

    [Fact]
    public void A_game_that_keeps_the_focus_is_saved_within_a_minute_and_a_kill_loses_no_more()
    {
        var window = OpenOnTheIsland();
        window.Click(new Vector2(window.Size.X / 2f, 70));
        var started = Stopwatch.StartNew();
        // The wait gives up after 75 seconds, so a save that never comes ends in the range check
        // below, where 75 is over the limit of 70, and not in an endless wait. The lower limit of
        // 30 also fails a game that saves straight away.
        window.Program.WaitUntil(() => File.Exists(SavePath) || started.Elapsed > TimeSpan.FromSeconds(75));

        // KILL cannot be caught, so the program has no chance to save on its way out and the file
        // must stem from the earlier save.
        window.Program.Signal("KILL");
        window.Program.WaitForExit();

        Assert.InRange(started.Elapsed, TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(70));
        Assert.Equal(1, ReadSave().IntVersion);
    }

    [Fact]
    public void A_hive_levelled_moments_before_a_kill_is_still_levelled_after_it()
    {
        // Cove's first hive is built, and its next level repeats the same purchase. The beekeeper waits on its pad
        // with the price of that level and no more.
        var save = SaveJson.Deserialize<GameStateData>(File.ReadAllText(
            Path.Combine(Repository.Root, "tests/Combwick.Game.Tests/Saving/Saves/clover-cove-early.json")))!;
        // The probe runs the same save inside the test to learn where the pad lies, which id the
        // player has and what is still owed. These go into the save object, which is written out
        // for the real program afterwards.
        using (var probe = TestGame.Start(save: save.ToString()))
        {
            var pad = probe.All<ResourceDropPoint>()
                .Single(pad => pad.SceneObject.FindInParents<HiveObject>() is not null);
            var player = PersistentId.Find(probe.Get<GameSceneScanner>().Player.SceneObject).Id;
            save.Characters[player].TransformState = save.Characters[player].TransformState!.Value with
            {
                Position = pad.Transform.Position,
            };
            foreach (var (currency, requirement) in pad.SceneObject.FindInParents<PurchasableComponent>()!
                .CurrencyRequirements)
            {
                save.Profile.CurrencyBalance[currency.ToString()] = $"{requirement.RemainingAmount}";
            }
        }

        File.WriteAllText(SavePath, save.ToString());
        var written = File.GetLastWriteTimeUtc(SavePath);
        var window = OpenOnTheIsland();
        window.Click(new Vector2(window.Size.X / 2f, 70));
        var played = Stopwatch.StartNew();
        // The file exists from the start, so a changed write time is what tells of a save. Twenty
        // seconds is less than the thirty that a timed save must take in the test above, so the
        // purchase itself has to cause this one.
        window.Program.WaitUntil(() =>
            File.GetLastWriteTimeUtc(SavePath) != written || played.Elapsed > TimeSpan.FromSeconds(20));

        window.Program.Signal("KILL");
        window.Program.WaitForExit();

        Assert.Equal((2, 2), ReadSave().Hives.Values.Select(hive => (hive.BuildStage, hive.Level)).Single());
    }

    [Fact]
    public void Closing_without_being_able_to_save_is_a_failure()
    {
        var window = OpenOnTheIsland();

        using (new Unchangeable(_display.DataDirectory))
        {
            // The close box is clicked instead of calling Close, because the program answers with
            // a question, and quitting regardless is what yields exit code 1.
            window.ClickCloseBox();
            Assert.Equal(1, CannotSaveQuestion.InAWindow.Quit(window));
        }

        Assert.Contains(window.Program.Errors, line => line.StartsWith($"Could not save the game to {SavePath}: "));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_linked_save_stays_linked_and_private_and_pipes_among_the_files_hold_nothing_up()
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var elsewhere = Directory.CreateDirectory(Path.Combine(_display.DataDirectory, "elsewhere")).FullName;
        var (save, victim) = (Path.Combine(elsewhere, "save"), Path.Combine(elsewhere, "victim"));
        var killedDraft = Path.Combine(elsewhere, "save.k1ll3d00.tmp");
        File.WriteAllText(killedDraft, """{"LevelId":""");
        File.WriteAllText(save, "");
        File.SetUnixFileMode(save, ownerOnly);
        File.CreateSymbolicLink(SavePath, "elsewhere/save");
        File.WriteAllText(victim, "mine");
        // A save that drafted its text under this plain name would write through the link and
        // spoil the victim, whose text is checked at the end.
        File.CreateSymbolicLink($"{SavePath}.tmp", victim);
        string[] pipes = ["analytics-user-id", "kiteline-device-id", "analytics.jsonl", "kiteline.jsonl", "crash.log"];
        // Opening a pipe to read or write normally blocks until the other end is opened too, so a
        // program that simply opened one of these would never reach the island.
        Array.ForEach(pipes, name => NotAFile.Pipe(Path.Combine(_display.DataDirectory, name)));

        var window = OpenOnTheIsland();

        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
        // Replacing the link itself would leave a plain file here. The mode is checked as well,
        // since a newly made file would not have the old one's permissions by itself.
        Assert.Equal("elsewhere/save", new FileInfo(SavePath).LinkTarget);
        Assert.Equal(1, ReadSave().IntVersion);
        Assert.Equal(ownerOnly, File.GetUnixFileMode(save));
        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.False(File.Exists(killedDraft));
    }

    [Fact]
    public void A_pipe_in_the_saves_place_is_set_aside_and_a_fresh_game_saved_in_its_stead()
    {
        NotAFile.Pipe(SavePath);

        var window = OpenOnTheIsland();
        window.WaitToSee(TellsOfTheKeptSave);

        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
        // The two checks work together: something lies under the new name, yet it is no regular
        // file, so the pipe was moved and not read into a copy.
        Assert.False(RegularFile.Exists($"{SavePath}.unreadable"));
        Assert.True(Path.Exists($"{SavePath}.unreadable"));
        Assert.Equal(1, ReadSave().IntVersion);
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_moved_is_neither_copied_nor_overwritten()
    {
        File.WriteAllText(SavePath, "{ damaged");

        // The lock is on the file and not on its folder, so a copy beside it would still be
        // possible. The listing at the end shows that none was made.
        using (new Unchangeable(SavePath))
        {
            var window = OpenOnTheIsland();

            window.ClickCloseBox();
            Assert.Equal(1, CannotSaveQuestion.InAWindow.Quit(window));
            Assert.Contains(window.Program.Errors, line => line.StartsWith($"Could not save the game to {SavePath}: "));
        }

        Assert.Equal("{ damaged", File.ReadAllText(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(_display.DataDirectory, "savedata*"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_second_copy_leaves_the_data_alone_though_an_old_lock_links_to_the_save_and_a_killed_copy_holds_none()
    {
        // Every save replaces the file that the link leads to.
        var lockPath = Path.Combine(_display.DataDirectory, "lock");
        File.CreateSymbolicLink(lockPath, "savedata");
        var first = OpenOnTheIsland();
        first.Minimize();
        string[] before = [];
        // Two listings 250 milliseconds apart must agree before the second copy starts. Otherwise
        // a late write by the first copy would be blamed on the second. The last listing stays in
        // "before" for the comparison.
        first.Program.WaitUntil(() => File.Exists(SavePath) && HeldStill(ref before));

        var second = _display.Start("Combwick");
        _display.AnswerMessageBox(second, "Combwick");

        Assert.Equal(1, second.WaitForExit());
        Assert.Equal(
            [$"The data directory {_display.DataDirectory} is in use, " +
                "by another copy of Combwick or by another program."],
            second.Errors);
        Assert.Equal(before, Listing());
        // A killed program cleans nothing up, so the start that follows succeeds only if a lock
        // file left lying there does not count as a lock held.
        first.Program.Signal("KILL");
        first.Program.WaitForExit();
        Assert.Equal(0, OpenOnTheIsland().Close());
        Assert.Equal("savedata", new FileInfo(lockPath).LinkTarget);
        Assert.Equal(1, ReadSave().IntVersion);
    }

    [Fact]
    public void A_save_too_long_to_read_at_once_leaves_the_window_free_to_close()
    {
        // Sixteen million jars take the game seconds to read.
        var jars = string.Join(",", Enumerable.Repeat("5.0", 16_000_000));
        // Each jar takes three characters and a comma, so the list comes to 63,999,999 characters.
        // It is spliced in as text, in place of the empty list.
        var save = SaveText.With("""{"Hives":{"h":{"BuildStage":0,"Level":0,"Jars":[]}},"IntVersion":1}""")
            .Replace("[]", $"[{jars}]");
        File.WriteAllText(SavePath, save);
        var window = _display.Open("Combwick");
        window.WaitToSee(picture => picture.ShareOf(Sky) > 0.05f);

        // Past the intro, into the reading of the file.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var closing = Stopwatch.StartNew();
        window.Close();

        Assert.InRange(closing.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        // A plain comparison with a short message avoids reporting a difference between two texts
        // of some 64 million characters.
        Assert.True(save == File.ReadAllText(SavePath), "The save was changed.");
    }

    private ProgramWindow OpenOnTheIsland()
    {
        var window = _display.Open("Combwick");
        window.WaitToSee(ShowsAnIsland);
        return window;
    }

    /// <summary>Whether the data directory is as it was at the last look.</summary>
    private bool HeldStill(ref string[] listing)
    {
        // The caller's array is both the earlier look and the place for the new one. At first it
        // is empty, so a directory with anything to list counts as changed and a second look is
        // needed.
        var earlier = listing;
        Thread.Sleep(250);
        listing = Listing();
        return listing.SequenceEqual(earlier);
    }

    /// <summary>What is in the data directory, told without opening a file.</summary>
    private string[] Listing(SearchOption depth = SearchOption.TopDirectoryOnly) =>
        [.. new DirectoryInfo(_display.DataDirectory).EnumerateFileSystemInfos("*", depth)
            .Where(entry => entry is FileInfo || entry.LinkTarget is not null || depth == SearchOption.AllDirectories)
            .Select(entry =>
                $"{entry.Name} {entry.LinkTarget} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O}")
            .Order()];

    /// <summary>
    /// Reads from disk on each call and follows a link at SavePath, so a linked save is checked
    /// through its target.
    /// </summary>
    private GameStateData ReadSave() => SaveJson.Deserialize<GameStateData>(File.ReadAllText(SavePath))!;
}
