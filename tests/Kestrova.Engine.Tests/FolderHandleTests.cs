/*
 * Checks that FolderHandle.Open refuses a regular file with an IOException that FileError
 * describes as "not a directory", inside a temporary folder that Dispose removes.
 */
using System.Runtime.Versioning;

namespace Kestrova.Engine.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class FolderHandleTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("combwick-folder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_file_in_a_folders_place_is_not_opened_as_the_folder()
    {
        var file = Path.Combine(_root, "data");
        File.WriteAllText(file, "");

        var refused = Assert.Throws<IOException>(() => FolderHandle.Open(file));

        Assert.Equal("not a directory", FileError.Describe(refused));
        // The same call must succeed on a real folder, so the refusal depends on the kind of
        // entry.
        FolderHandle.Open(_root).Dispose();
    }
}
