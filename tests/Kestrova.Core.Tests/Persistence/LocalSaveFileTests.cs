using System.Runtime.Versioning;
using System.Text;

namespace Kestrova.Core.Tests;

public sealed class LocalSaveFileTests : IDisposable
{
    private const string Damaged = """{"Scene":"Shop","Counts":{"Ti""";

    // A file name has 255 characters at most, so the cramped one leaves no room for the ending of a kept file.
    private readonly TestEngine _test = TestEngine.Start($"""
        LedgerFile Save:
        LedgerFile Nested: slots/one/save
        LedgerFile Cramped: {new string('s', 250)}
        """);

    private LedgerFile Save => _test.Asset<LedgerFile>("Save");

    private IEnumerable<string> KeptFiles => Directory.GetFiles(_test.DataDirectory, "savedata.unreadable*").Order();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_save_replaces_the_whole_file_in_a_folder_that_is_made_when_needed()
    {
        var nested = _test.Asset<LedgerFile>("Nested");
        Directory.Delete(Path.Combine(_test.DataDirectory, "slots"), recursive: true);

        Write(nested, new Ledger { Scene = new string('x', 100) });
        Write(nested, new Ledger { Scene = "é" });

        var file = Assert.Single(Directory.GetFiles(Path.Combine(_test.DataDirectory, "slots", "one")));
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
    public void Each_unreadable_file_is_kept_under_a_name_of_its_own()
    {
        byte[][] damages = [Encoding.UTF8.GetBytes(Damaged), [.. """{"Version":"one"}"""u8], [0xFF, 0, 0xC3]];

        foreach (var damage in damages)
        {
            File.WriteAllBytes(Save.FilePath, damage);
            Assert.Null(Read(Save));
            Assert.Null(Read(Save));
            Write(Save, new Ledger());
        }

        Assert.Equal(damages, KeptFiles.Select(File.ReadAllBytes));
        Assert.Equal(
            KeptFiles.Select(path => $"The save file could not be read. It is kept as '{path}'."),
            _test.Console.Select(entry => entry.Message));
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_kept_is_not_overwritten()
    {
        var cramped = _test.Asset<LedgerFile>("Cramped");
        File.WriteAllText(cramped.FilePath, Damaged);

        Assert.Null(Read(cramped));
        Assert.Throws<IOException>(() => Write(cramped, new Ledger()));

        Assert.Equal(Damaged, File.ReadAllText(cramped.FilePath));
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_is_neither_copied_nor_overwritten()
    {
        File.WriteAllText(Save.FilePath, Damaged);

        using (new Unchangeable(Save.FilePath))
        {
            Assert.Null(Read(Save));
            Assert.Throws<IOException>(() => Write(Save, new Ledger()));
            Assert.Throws<IOException>(() => Write(Save, new Ledger()));
        }

        Assert.Empty(KeptFiles);
        Assert.Equal(Damaged, File.ReadAllText(Save.FilePath));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("zeros")]
    public void Something_other_than_a_file_in_the_saves_place_is_not_read_but_set_aside(string kind)
    {
        NotAFile.Make(kind, Save.FilePath);

        Assert.Null(Read(Save));
        Write(Save, new Ledger { Version = 5 });

        Assert.Equal(5, Read(Save)!.Version);
        Assert.False(RegularFile.Exists(Assert.Single(KeptFiles)));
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

        Write(Save, new Ledger { Version = 3 });

        Assert.Equal("elsewhere/save", new FileInfo(Save.FilePath).LinkTarget);
        Assert.Equal(3, Read(Save)!.Version);
        Assert.Equal(ownerOnly, File.GetUnixFileMode(Assert.Single(Directory.GetFiles(folder))));
    }

    [Fact]
    public void A_save_writes_through_nothing_that_was_put_where_a_draft_might_go()
    {
        var victim = Path.Combine(_test.DataDirectory, "victim");
        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink($"{Save.FilePath}.tmp", victim);

        Write(Save, new Ledger { Version = 4 });

        Assert.Equal("mine", File.ReadAllText(victim));
        Assert.Null(new FileInfo(Save.FilePath).LinkTarget);
        Assert.Equal(4, Read(Save)!.Version);
    }

    [Fact]
    public void A_sound_save_stays_in_place_when_it_is_read_as_a_type_that_it_does_not_fit()
    {
        Write(Save, new Ledger());

        Assert.Null(Completed(Save.LoadStateAsync<int[]>()));

        Assert.NotNull(Read(Save));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_save_whole()
    {
        Write(Save, new Ledger { Version = 1 });

        using (new Unchangeable(_test.DataDirectory))
        {
            Assert.NotNull(Record.Exception(() => Write(Save, new Ledger { Version = 2 })));
        }

        Assert.Equal(1, Read(Save)!.Version);
    }

    private static Ledger? Read(LedgerFile file) => Completed(file.LoadStateAsync());

    private static void Write(LedgerFile file, Ledger state) =>
        Assert.True(file.SaveStateAsync(state).IsCompletedSuccessfully);

    private static T Completed<T>(Task<T> task) => task.IsCompleted ? task.Result : throw new TimeoutException();
}
