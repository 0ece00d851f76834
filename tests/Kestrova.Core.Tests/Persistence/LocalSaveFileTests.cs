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
        Directory.CreateDirectory($"{Save.FilePath}.tmp");

        Assert.NotNull(Record.Exception(() => Write(Save, new Ledger { Version = 2 })));

        Assert.Equal(1, Read(Save)!.Version);
    }

    private static Ledger? Read(LedgerFile file) => Completed(file.LoadStateAsync());

    private static void Write(LedgerFile file, Ledger state) =>
        Assert.True(file.SaveStateAsync(state).IsCompletedSuccessfully);

    private static T Completed<T>(Task<T> task) => task.IsCompleted ? task.Result : throw new TimeoutException();
}
