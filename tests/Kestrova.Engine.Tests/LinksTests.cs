/*
 * Checks how Links follows symbolic links, using a small tree that the constructor builds in a
 * temporary folder and Dispose removes. Resolve follows links through to the last part of a path,
 * while Full settles steps up and leaves other links in place. A circle of links must fail with
 * the system's own wording.
 */
using System.Runtime.Versioning;

namespace Kestrova.Engine.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class LinksTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("combwick-links-").FullName;

    public LinksTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "plain"));
        Directory.CreateDirectory(Path.Combine(_root, "drive/games"));
        Directory.CreateDirectory(Path.Combine(_root, "drive/saves"));
        File.CreateSymbolicLink(Path.Combine(_root, "profile"), "drive/games");
        // Link targets are relative to the folder that holds the link. Neither this target nor the
        // next one exists, so resolving must work without them.
        File.CreateSymbolicLink(Path.Combine(_root, "drive/games/relative"), "../saves/real.json");
        File.CreateSymbolicLink(Path.Combine(_root, "drive/games/missing"), "nowhere");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// "profile" leads to drive/games, so ".." after it means drive. Cancelling the two as text
    /// would wrongly give plain/savedata.
    /// </summary>
    [Theory]
    [InlineData("plain/savedata", "plain/savedata")]
    [InlineData("profile/savedata", "drive/games/savedata")]
    [InlineData("profile/relative", "drive/saves/real.json")]
    [InlineData("profile/../plain/savedata", "drive/plain/savedata")]
    [InlineData("profile/missing", "drive/games/nowhere")]
    public void A_link_is_followed_from_the_folder_that_it_really_is_in(string path, string expected) =>
        Assert.Equal(Path.Combine(_root, expected), Links.Resolve(Path.Combine(_root, path)));

    /// <summary>
    /// A link is replaced only when a step up follows it, so the trailing "profile/missing" and
    /// "profile/" keep their links.
    /// </summary>
    [Theory]
    [InlineData("profile/../plain", "drive/plain")]
    [InlineData("profile/../games/./../saves", "drive/saves")]
    [InlineData("plain//../profile/missing", "profile/missing")]
    [InlineData("plain/../profile/", "profile")]
    public void A_step_up_is_taken_from_where_the_links_before_it_lead_and_other_links_are_kept(
        string path, string expected) =>
        Assert.Equal(Path.Combine(_root, expected), Links.Full(Path.Combine(_root, path)));

    [Fact]
    public void A_circle_of_links_is_told_as_the_system_tells_it()
    {
        File.CreateSymbolicLink(Path.Combine(_root, "one"), "two");
        File.CreateSymbolicLink(Path.Combine(_root, "two"), "one");

        var loop = Assert.Throws<IOException>(() => Links.Resolve(Path.Combine(_root, "one")));
        Assert.Equal("too many levels of symbolic links", FileError.Describe(loop));
    }
}
