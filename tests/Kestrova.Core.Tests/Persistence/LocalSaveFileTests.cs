/*
 * Tests the local save file against a real file system: what a load accepts, what it sets aside
 * and when a save is refused. Tests prepare the path by hand with damaged files, links, pipes or
 * full disks, then go through Read and Write, which call the provider and insist that it finishes
 * at once. Afterwards they inspect the bytes, the permissions, the kept copies and the console
 * messages. A file the game cannot use is moved to a name ending in .unreadable, with a number
 * added when that name is taken, and a refusal is a SaveFault that leaves the player's file as it
 * was.
 */
using System.Runtime.Versioning;
using System.Text;

namespace Kestrova.Core.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so the engine in the field is started afresh each
/// time and disposed after it.
/// </summary>
public sealed class LocalSaveFileTests : IDisposable
{
    /// <summary>
    /// Valid JSON up to the point where it breaks off inside a property name, as a half-written
    /// save would.
    /// </summary>
    private const string Damaged = """{"Scene":"Shop","Counts":{"Ti""";

    // A file name has 255 characters at most, so the cramped one leaves no room for the ending of a kept file.
    private readonly TestEngine _test = TestEngine.Start($"""
        LedgerFile Save:
        LedgerFile Nested: slots/one/save
        LedgerFile Linked: profile/savedata
        LedgerFile Cramped: {new string('s', 250)}
        LedgerFile OnDisk: disk/savedata
        """);

    private LedgerFile Save => _test.Asset<LedgerFile>("Save");

    /// <summary>
    /// Looks only at the top of the data directory, so files kept beside a link's target elsewhere
    /// do not appear. The order by name puts the plain ending first and then .2, .3 and so on,
    /// which matches the order of keeping while the numbers have one digit.
    /// </summary>
    private IEnumerable<string> KeptFiles => Directory.GetFiles(_test.DataDirectory, "savedata.unreadable*").Order();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_save_replaces_the_whole_file_in_a_folder_that_is_made_when_needed()
    {
        var nested = _test.Asset<LedgerFile>("Nested");
        // The folder is there once the engine has started, so it is removed to make the save
        // create it again.
        Directory.Delete(Path.Combine(_test.DataDirectory, "slots"), recursive: true);

        Write(nested, new Ledger { Scene = new string('x', 100) });
        // Shorter than the save before it, so writing over the old bytes without truncating would
        // leave a tail of x's behind.
        Write(nested, new Ledger { Scene = "é" });

        var file = Assert.Single(Directory.GetFiles(Path.Combine(_test.DataDirectory, "slots", "one")));
        // The exact bytes show that there is no byte order mark and that é is written unescaped.
        // The single file in the folder shows that no draft stayed behind.
        Assert.Equal("""{"Scene":"é","Counts":{},"Version":0}"""u8.ToArray(), File.ReadAllBytes(file));
        Assert.Equal("é", Read(nested)!.Scene);
    }

    [Fact]
    public void A_missing_or_empty_file_is_no_state_and_nothing_to_keep()
    {
        Assert.Null(Read(Save));
        File.WriteAllText(Save.FilePath, "");
        Assert.Null(Read(Save));

        Assert.Empty(KeptFiles);
        Assert.Empty(_test.Console);
    }

    [Fact]
    public void A_save_that_an_editor_began_with_a_byte_order_mark_is_read_as_it_was_before()
    {
        // This encoding puts the three-byte mark in front of the JSON. The missing Counts property
        // must not make the file unreadable either.
        File.WriteAllText(Save.FilePath, """{"Scene":"Fair","Version":3}""", new UTF8Encoding(true));

        Assert.Equal(("Fair", 3), (Read(Save)!.Scene, Read(Save)!.Version));
        Assert.Empty(KeptFiles);
    }

    [Fact]
    public void Each_unreadable_file_is_kept_under_a_name_of_its_own()
    {
        // In order: a broken-off file, a value of the wrong type, bytes that are not UTF-8, a
        // repeated property, a repeated dictionary key, and a bad byte inside a property the state
        // does not know.
        byte[][] damages =
        [
            Encoding.UTF8.GetBytes(Damaged), [.. """{"Version":"one"}"""u8], [0xFF, 0, 0xC3],
            [.. """{"Version":2,"Version":1}"""u8], [.. """{"Counts":{"Tin":1,"Tin":0}}"""u8],
            [.. "{\"Version\":2,\"Unknown\":\""u8, 0xFF, .. "\"}"u8],
        ];

        foreach (var damage in damages)
        {
            File.WriteAllBytes(Save.FilePath, damage);
            Assert.Null(Read(Save));
            // The first read has already moved the damaged file away, so the second must find no
            // state without keeping or reporting anything again.
            Assert.Null(Read(Save));
            Write(Save, new Ledger());
        }

        Assert.Equal(damages, KeptFiles.Select(File.ReadAllBytes));
        // One message for each kept file, in the same order, which also rules out a second report
        // from the repeated reads.
        Assert.Equal(
            KeptFiles.Select(path => $"The save file could not be read. It is kept as '{path}'."),
            _test.Console.Select(entry => entry.Message));
    }

    /// <summary>
    /// A backup put back, and a damaged file as long as the last save, which only its time tells from that save.
    /// </summary>
    [Theory]
    [InlineData("backup")]
    [InlineData("damaged")]
    public void A_file_that_the_game_did_not_write_is_kept_beside_the_save_byte_for_byte(string kind)
    {
        Read(Save);
        Write(Save, new Ledger { Version = 1 });
        var written = File.ReadAllBytes(Save.FilePath);
        // The backup is sound JSON, so it is kept because the game did not write it, not because
        // it is damaged. The other case swaps only the last byte, which leaves the length equal to
        // that of the game's own save.
        byte[] found = kind == "backup"
            ? [.. """{"Scene":"Backup","Counts":{"Coins":100000},"Version":1}"""u8]
            : [.. written[..^1], (byte)'!'];
        File.WriteAllBytes(Save.FilePath, found);
        // Both writes may fall within one tick of the file system's clock. Moving the time by a
        // minute makes sure that the damaged file of equal length can be told from the game's
        // save.
        File.SetLastWriteTimeUtc(Save.FilePath, File.GetLastWriteTimeUtc(Save.FilePath).AddMinutes(1));

        Write(Save, new Ledger { Version = 2 });

        Assert.Equal(found, File.ReadAllBytes(Assert.Single(KeptFiles)));
        Assert.Equal(2, Read(Save)!.Version);
        Assert.Equal(
            $"The save file was replaced while the game ran. It is kept as '{Save.FilePath}.unreadable'.",
            Assert.Single(_test.Console).Message);
    }

    /// <summary>
    /// Runs once with the save as a plain file and once with the save as a relative link to
    /// real.json. In both cases the permissions belong to the real file, and so does the kept name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void A_private_save_that_is_set_aside_is_replaced_by_a_save_as_private(bool linked)
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var real = linked ? Path.Combine(_test.DataDirectory, "real.json") : Save.FilePath;
        File.WriteAllText(real, Damaged);
        File.SetUnixFileMode(real, ownerOnly);
        if (linked)
        {
            File.CreateSymbolicLink(Save.FilePath, "real.json");
        }

        Read(Save);
        // Asking for the mode throws when there is no file. So after the damaged save was set
        // aside, a file with the same narrow mode must already stand in its place, before the
        // first write.
        Assert.Equal(ownerOnly, File.GetUnixFileMode(real));
        Write(Save, new Ledger { Version = 8 });

        Assert.Equal(8, Read(Save)!.Version);
        Assert.Equal([ownerOnly, ownerOnly], [File.GetUnixFileMode(real), File.GetUnixFileMode($"{real}.unreadable")]);
    }

    /// <summary>
    /// On Unix a rename needs write access to the folder, not to the file, so a draft could replace
    /// a read-only save without an error. The refusal therefore has to come from looking at the
    /// file's own mode.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_made_read_only_is_never_replaced_at_the_start_nor_in_play()
    {
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        Write(Save, new Ledger { Version = 1 });
        var written = File.ReadAllText(Save.FilePath);
        File.SetUnixFileMode(Save.FilePath, readOnly);

        var refusal = Assert.Throws<SaveFault>(() => Read(Save));
        Assert.Throws<SaveFault>(() => Write(Save, new Ledger { Version = 2 }));

        Assert.Equal($"The save {Save.FilePath} is read-only, so the game does not replace it.", refusal.Message);
        Assert.Equal(written, File.ReadAllText(Save.FilePath));
        // The save is the only file in the folder, so neither refusal left a draft or a kept copy.
        Assert.Equal([Save.FilePath], Directory.GetFiles(_test.DataDirectory));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_whose_link_comes_to_lead_to_a_pipe_is_saved_in_the_links_place_and_the_pipe_stays()
    {
        // Lies outside the data directory, so the test has to delete it itself at the end.
        var elsewhere = Directory.CreateTempSubdirectory("combwick-pipe-").FullName;
        File.CreateSymbolicLink(Save.FilePath, Path.Combine(_test.DataDirectory, "real.json"));
        File.WriteAllText(Path.Combine(_test.DataDirectory, "real.json"), "{}");
        // The game first loads and saves through a sound link. Only then is the link exchanged, so
        // it is the write in play that must notice the pipe.
        Read(Save);
        Write(Save, new Ledger { Version = 1 });
        NotAFile.Pipe(Path.Combine(elsewhere, "pipe"));
        File.Delete(Save.FilePath);
        File.CreateSymbolicLink(Save.FilePath, Path.Combine(elsewhere, "pipe"));

        Write(Save, new Ledger { Version = 2 });

        // The save's path must now hold a plain file of its own, no longer a link.
        Assert.True(RegularFile.Exists(Save.FilePath) && new FileInfo(Save.FilePath).LinkTarget is null);
        Assert.Equal(2, Read(Save)!.Version);
        // Nothing but the pipe is there, so no draft was put beside it and it was not renamed.
        Assert.Equal(["pipe"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.True(RegularFile.IsOtherThingAt(Path.Combine(elsewhere, "pipe")));
        Directory.Delete(elsewhere, recursive: true);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_longer_than_the_room_left_is_refused_at_the_start_though_a_shorter_draft_would_fit()
    {
        // Over 20,000 bytes long, while the disk is filled until 8192 are left. A small trial
        // draft would fit, so the room has to be measured against the save that is already there.
        var save = SaveJson.Serialize(new Ledger { Scene = new string('s', 20_000) });
        // Stands at the folder of the OnDisk asset, whose path is disk/savedata, so only that
        // asset's saves meet the limit.
        using var disk = new SmallDisk(Path.Combine(_test.DataDirectory, "disk"), kilobytes: 64);
        var nested = _test.Asset<LedgerFile>("OnDisk");
        File.WriteAllText(nested.FilePath, save);
        disk.Fill(bytesLeft: 8192);

        var refusal = Assert.Throws<SaveFault>(() => Read(nested));

        Assert.Equal($"The game cannot be saved to {nested.FilePath}: no space left on device.", refusal.Message);
        Assert.Equal(save, File.ReadAllText(nested.FilePath));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_runs_out_of_room_leaves_the_last_save_and_no_draft_beside_it()
    {
        using var disk = new SmallDisk(Path.Combine(_test.DataDirectory, "disk"), kilobytes: 64);
        var nested = _test.Asset<LedgerFile>("OnDisk");
        Read(nested);
        Write(nested, new Ledger { Scene = "Kept" });
        // The small save above went through while there was room. Now 4096 bytes are left for a
        // state of more than 20,000, so the write fails on the way.
        disk.Fill(bytesLeft: 4096);

        Assert.Throws<SaveFault>(() => Write(nested, new Ledger { Scene = new string('s', 20_000) }));

        Assert.Equal("Kept", Read(nested)!.Scene);
        var left = Directory.GetFileSystemEntries(disk.Folder).Select(Path.GetFileName).Order();
        // Only the file that fills the disk and the old save remain; a draft left half-written
        // would show up here and go on taking up room.
        Assert.Equal(["filler", "savedata"], left);
    }

    /// <summary>
    /// Drafts add 13 characters, as in .a1b2c3d4.tmp, and 250 plus 13 exceeds 255. The damaged file
    /// must still be under its own name after the refusal, since setting it aside first would take
    /// it from the player with no save to replace it.
    /// </summary>
    [Fact]
    public void A_save_without_room_for_a_draft_beside_it_is_refused_before_anything_is_set_aside()
    {
        var cramped = _test.Asset<LedgerFile>("Cramped");
        File.WriteAllText(cramped.FilePath, Damaged);

        var refusal = Assert.Throws<SaveFault>(() => Read(cramped));
        Assert.Throws<SaveFault>(() => Write(cramped, new Ledger()));

        Assert.Equal($"The game cannot be saved to {cramped.FilePath}: its name is too long.", refusal.Message);
        Assert.Equal(Damaged, File.ReadAllText(cramped.FilePath));
        Assert.Empty(KeptFiles);
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_is_neither_copied_nor_overwritten()
    {
        File.WriteAllText(Save.FilePath, Damaged);

        using (new Unchangeable(Save.FilePath))
        {
            // The load itself does not refuse: it reports no state, and the file stays where it
            // is.
            Assert.Null(Read(Save));
            Assert.Throws<SaveFault>(() => Write(Save, new Ledger()));
            // Tried twice to show that the first refusal does not clear the way for the next
            // write.
            Assert.Throws<SaveFault>(() => Write(Save, new Ledger()));
        }

        Assert.Empty(KeptFiles);
        Assert.Equal(Damaged, File.ReadAllText(Save.FilePath));
    }

    /// <summary>
    /// The placeholder in the first reason is filled with the data directory, because the message
    /// names the full path to which the relative link leads.
    /// </summary>
    [Theory]
    [InlineData("missing", "leads to {0}/elsewhere/save, which is not there")]
    [InlineData("loop", "cannot be opened: too many levels of symbolic links")]
    [InlineData("folder", "is a folder, not a file")]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_cannot_be_opened_refuses_the_load_and_nothing_is_touched(string kind, string reason)
    {
        switch (kind)
        {
            case "missing":
                File.CreateSymbolicLink(Save.FilePath, "elsewhere/save");
                break;
            case "loop":
                File.CreateSymbolicLink(Save.FilePath, Save.FilePath);
                break;
            case "folder":
                // The inner folder makes this one non-empty, so removing or replacing it would
                // change the listing.
                Directory.CreateDirectory(Path.Combine(Save.FilePath, "inside"));
                break;
        }

        // Taken before the load, so the comparison at the end covers both the refused load and the
        // refused write.
        var before = Listing();

        var refusal = Assert.Throws<SaveFault>(() => Read(Save));
        Assert.Throws<SaveFault>(() => Write(Save, new Ledger()));

        Assert.Equal($"The save {Save.FilePath} {string.Format(reason, _test.DataDirectory)}.", refusal.Message);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void A_place_where_no_save_can_be_written_refuses_the_first_load()
    {
        using (new Unchangeable(_test.DataDirectory))
        {
            var refusal = Assert.Throws<SaveFault>(() => Read(Save));
            Assert.StartsWith($"The game cannot be saved to {Save.FilePath}: ", refusal.Message);
        }

        // The same provider loads normally once the folder can be changed again, so a refusal is
        // not remembered.
        Assert.Null(Read(Save));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Drafts_left_by_a_killed_save_are_cleared_beside_the_save_and_beside_the_file_it_leads_to()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_test.DataDirectory, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "save"), "");
        File.CreateSymbolicLink(Save.FilePath, "elsewhere/save");
        // A draft's name is the save's name, eight lowercase hexadecimal digits and .tmp. One lies
        // beside the link and one beside the file it leads to, and both places must be cleared.
        string[] drafts = [$"{Save.FilePath}.a1b2c3d4.tmp", Path.Combine(elsewhere, "save.e5f6a7b8.tmp")];
        Array.ForEach(drafts, draft => File.WriteAllText(draft, "{\"Sce"));
        // Near misses that must survive: a word or a date instead of the digits, uppercase digits,
        // a second .tmp, and a draft of another file named save.old.
        string[] players =
        [
            $"{Save.FilePath}.backup.tmp", $"{Save.FilePath}.2025-01-01.tmp", $"{Save.FilePath}.A1B2C3D4.tmp",
            Path.Combine(elsewhere, "save.e5f6a7b8.tmp.tmp"), Path.Combine(elsewhere, "save.old.e5f6a7b8.tmp"),
        ];
        Array.ForEach(players, file => File.WriteAllText(file, "mine"));

        Assert.Null(Read(Save));

        Assert.All(drafts, draft => Assert.False(File.Exists(draft)));
        Assert.All(players, file => Assert.Equal("mine", File.ReadAllText(file)));
    }

    /// <summary>
    /// Opening a pipe that has no writer would block, so the load must find out what stands there
    /// before it opens it.
    /// </summary>
    [Theory]
    [InlineData("pipe", false)]
    [InlineData("zeros", false)]
    [InlineData("pipe", true)]
    [InlineData("zeros", true)]
    public void Something_other_than_a_file_in_the_saves_place_is_not_read_but_set_aside(string kind, bool linked)
    {
        // What a link leads to that is no file is no save that the game may move: a device, say, is the system's.
        var thing = linked ? Path.Combine(Directory.CreateTempSubdirectory("combwick-thing-").FullName, kind) : "";
        NotAFile.Make(kind, linked ? thing : Save.FilePath);
        if (linked)
        {
            File.CreateSymbolicLink(Save.FilePath, thing);
        }

        Assert.Null(Read(Save));
        Write(Save, new Ledger { Version = 5 });

        Assert.Equal(5, Read(Save)!.Version);
        // The kept entry is the thing itself or, in the linked cases, the link. Neither counts as
        // a regular file.
        Assert.False(RegularFile.Exists(Assert.Single(KeptFiles)));
        if (linked)
        {
            Assert.True(RegularFile.IsOtherThingAt(thing), "What the link led to was moved.");
            // Only the link was renamed, so it still leads to the untouched thing.
            Assert.Equal(thing, new FileInfo(Assert.Single(KeptFiles)).LinkTarget);
            Directory.Delete(Path.GetDirectoryName(thing)!, recursive: true);
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_through_a_link_replaces_the_file_that_it_leads_to_and_keeps_its_permissions()
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var folder = Directory.CreateDirectory(Path.Combine(_test.DataDirectory, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(folder, "save"), "{}");
        File.SetUnixFileMode(Path.Combine(folder, "save"), ownerOnly);
        File.CreateSymbolicLink(Save.FilePath, "elsewhere/save");

        // The load comes first, as in the game; the write then has to follow the link instead of
        // putting a new file over it.
        Read(Save);
        Write(Save, new Ledger { Version = 3 });

        Assert.Equal("elsewhere/save", new FileInfo(Save.FilePath).LinkTarget);
        Assert.Equal(3, Read(Save)!.Version);
        // The folder holds one file, so the draft is gone, and the file that replaced the old one
        // took over its mode.
        Assert.Equal(ownerOnly, File.GetUnixFileMode(Assert.Single(Directory.GetFiles(folder))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [UnsupportedOSPlatform("windows")]
    public void A_save_through_a_linked_folder_and_a_relative_link_is_the_file_that_the_system_reaches(bool decoyed)
    {
        var (linked, real, decoy) = ThroughLinks();
        // The system resolves the dots from drive/games, where the link really lies, and reaches
        // drive/saves/real.json. Joined to the path through profile as text, they would give
        // saves/real.json, which is the decoy.
        File.CreateSymbolicLink(Path.Combine(_test.DataDirectory, "drive/games/savedata"), "../saves/real.json");
        File.WriteAllText(real, """{"Scene":"Real"}""");
        if (decoyed)
        {
            File.WriteAllText(decoy, """{"Scene":"Decoy"}""");
        }

        Assert.Equal("Real", Read(linked)!.Scene);
        Write(linked, new Ledger { Scene = "Played" });

        Assert.Equal("Played", SaveJson.Deserialize<Ledger>(File.ReadAllText(real))!.Scene);
        // The decoy must stay as it was; without one, the save must not have created a file there.
        Assert.Equal(decoyed ? """{"Scene":"Decoy"}""" : null, File.Exists(decoy) ? File.ReadAllText(decoy) : null);
        Assert.Equal("../saves/real.json", new FileInfo(linked.FilePath).LinkTarget);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_linked_folder_without_a_save_is_an_empty_place_to_save_in()
    {
        var (linked, _, _) = ThroughLinks();

        Assert.Null(Read(linked));
        Write(linked, new Ledger { Version = 2 });

        Assert.Equal(2, Read(linked)!.Version);
        // Seen through the real folder, the save is a plain file, so the write landed behind the
        // folder's link.
        Assert.True(RegularFile.Exists(Path.Combine(_test.DataDirectory, "drive/games/savedata")));
        Assert.Empty(_test.Console);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_damaged_linked_save_is_kept_beside_the_file_it_leads_to_and_the_link_still_leads_there()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_test.DataDirectory, "elsewhere")).FullName;
        var real = Path.Combine(elsewhere, "real.json");
        File.WriteAllText(real, Damaged);
        File.CreateSymbolicLink(Save.FilePath, "elsewhere/real.json");

        Assert.Null(Read(Save));
        // The kept copy takes its name and folder from the real file, not from the link.
        Assert.Equal($"{real}.unreadable", Save.KeptPath);
        Write(Save, new Ledger { Version = 6 });
        Assert.Equal(6, SaveJson.Deserialize<Ledger>(File.ReadAllText(real))!.Version);

        // Damaged again while the game runs, then saved over.
        File.WriteAllText(real, "{ damaged");
        // No read comes in between, so the write must notice by itself that the file is not the
        // one it last wrote. The first kept name is taken, so this copy gets .2.
        Write(Save, new Ledger { Version = 7 });

        Assert.Equal($"{real}.unreadable.2", Save.KeptPath);
        Assert.Equal("elsewhere/real.json", new FileInfo(Save.FilePath).LinkTarget);
        Assert.Equal(7, Read(Save)!.Version);
        Assert.Equal(
            [Damaged, "{ damaged"], [File.ReadAllText($"{real}.unreadable"), File.ReadAllText($"{real}.unreadable.2")]);
        Assert.Empty(KeptFiles);
        Assert.Equal(
            [$"The save file could not be read. It is kept as '{real}.unreadable'.",
                $"The save file was replaced while the game ran. It is kept as '{real}.unreadable.2'."],
            _test.Console.Select(entry => entry.Message));
    }

    [Fact]
    public void A_save_writes_through_nothing_that_was_put_where_a_draft_might_go()
    {
        var victim = Path.Combine(_test.DataDirectory, "victim");
        File.WriteAllText(victim, "mine");
        // Writing a draft under this guessable name would follow the link and overwrite the
        // victim's text.
        File.CreateSymbolicLink($"{Save.FilePath}.tmp", victim);

        Write(Save, new Ledger { Version = 4 });

        Assert.Equal("mine", File.ReadAllText(victim));
        // If the planted link had been renamed into place as the draft, the save would now be a
        // link.
        Assert.Null(new FileInfo(Save.FilePath).LinkTarget);
        Assert.Equal(4, Read(Save)!.Version);
    }

    [Fact]
    public void A_sound_save_stays_in_place_when_it_is_read_as_a_type_that_it_does_not_fit()
    {
        Write(Save, new Ledger());

        // The JSON object is sound but cannot become an array of integers. The load gives null,
        // and the file must not be taken for damaged and set aside.
        Assert.Null(Completed(Save.LoadStateAsync<int[]>()));

        Assert.NotNull(Read(Save));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_save_whole()
    {
        Write(Save, new Ledger { Version = 1 });

        using (new Unchangeable(_test.DataDirectory))
        {
            // Accepts whatever exception the write raises; what counts is that the old save can
            // still be read.
            Assert.NotNull(Record.Exception(() => Write(Save, new Ledger { Version = 2 })));
        }

        Assert.Equal(1, Read(Save)!.Version);
    }

    /// <summary>Reads the file as a load does, which makes ready to save once it has read.</summary>
    private static Ledger? Read(LedgerFile file)
    {
        var state = Completed(file.LoadStateAsync());
        var ready = file.MakeReadyToSaveAsync();
        Assert.True(ready.IsCompleted);
        // Rethrows a failure as it is, not wrapped in an AggregateException, so that the tests can
        // expect a SaveFault directly.
        ready.GetAwaiter().GetResult();
        return state;
    }

    /// <summary>
    /// The linked save's folder made a link to a folder one deeper, whose save is to lead to a file beside that
    /// folder's parent. Taken as text, such a link would lead to the decoy instead.
    /// </summary>
    private (LedgerFile Linked, string Real, string Decoy) ThroughLinks()
    {
        var linked = _test.Asset<LedgerFile>("Linked");
        // Deletes without recursion, so it throws unless the folder is empty. The name has to be
        // free before the link can take it.
        Directory.Delete(Path.Combine(_test.DataDirectory, "profile"));
        Directory.CreateDirectory(Path.Combine(_test.DataDirectory, "drive/games"));
        Directory.CreateDirectory(Path.Combine(_test.DataDirectory, "drive/saves"));
        Directory.CreateDirectory(Path.Combine(_test.DataDirectory, "saves"));
        File.CreateSymbolicLink(Path.Combine(_test.DataDirectory, "profile"), "drive/games");
        return (linked, Path.Combine(_test.DataDirectory, "drive/saves/real.json"),
            Path.Combine(_test.DataDirectory, "saves/real.json"));
    }

    /// <summary>Everything in the data directory, links told by where they lead, not by what they hold.</summary>
    private string[] Listing() => [.. new DirectoryInfo(_test.DataDirectory)
        .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .Select(entry => $"{entry.FullName} {entry.LinkTarget} {(entry as FileInfo)?.Length}").Order()];

    /// <summary>
    /// A task that came back failed would only break this assertion. Tests that expect a SaveFault
    /// from here therefore depend on the provider throwing before it returns a task.
    /// </summary>
    private static void Write(LedgerFile file, Ledger state) =>
        Assert.True(file.SaveStateAsync(state).IsCompletedSuccessfully);

    /// <summary>
    /// Never waits: a task still running counts as a failure, which keeps the tests from hanging on
    /// a read that blocks.
    /// </summary>
    private static T Completed<T>(Task<T> task) =>
        task.IsCompleted ? task.GetAwaiter().GetResult() : throw new TimeoutException();
}
