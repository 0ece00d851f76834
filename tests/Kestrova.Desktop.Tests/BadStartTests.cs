/*
 * Starts the sample game with wrong options, unusable data directories, missing display or
 * graphics support and faulty content, and checks how it gives up. Wrong options end with code 2
 * and the usage, the other faults with code 1 and a single line on stderr. Where a display exists
 * that sentence is also shown in a message box, which holds the program until it is answered, so
 * tests answer the box before they wait for the exit.
 */
namespace Kestrova.Desktop.Tests;

public sealed class BadStartTests
{
    /// <summary>
    /// An option is not taken as the path of --data-dir, and a --help beside the fault does not
    /// hide it.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unknown option '--fast'.")]
    [InlineData("--help --data-dir", "The option --data-dir needs a path.")]
    [InlineData("--data-dir --help", "The option --data-dir needs a path.")]
    [InlineData("--data-dir one --data-dir two", "The option --data-dir is given more than once.")]
    public void A_wrong_option_is_answered_with_the_usage(string arguments, string fault)
    {
        using var program = new RunningProgram(SampleGame.Name, arguments.Split(' '));

        Assert.Equal(2, program.WaitForExit());
        Assert.Equal(fault, program.Errors[0]);
        Assert.StartsWith("Usage:", program.Errors[1]);
    }

    /// <summary>
    /// In the sentences {0} is the whole path asked for and {1} the temporary folder with its
    /// closing slash. For "file/save", {1}file is therefore the parent that stands in the way.
    /// </summary>
    [Theory]
    [InlineData("file", "The data directory {0} is a file, not a folder.")]
    [InlineData("file/save", "The data directory {0} cannot be made, because {1}file is a file.")]
    [InlineData("sealed", "The data directory {0} cannot be written to: permission is denied.")]
    [InlineData("sealed/save", "The data directory {0} cannot be made: permission is denied.")]
    [InlineData("read-only", "The data directory {0} cannot be written to: read-only file system.")]
    [InlineData("dangling", "The data directory {0} leads to {1}nowhere, which is not there.")]
    [InlineData("dangling/save", "The data directory {0} cannot be made, because {1}dangling leads to {1}nowhere, "
        + "which is not there.")]
    [InlineData("loop", "The data directory {0} cannot be opened: too many levels of symbolic links.")]
    [InlineData("loop/../save", "The data directory {0} cannot be opened: too many levels of symbolic links.")]
    public void A_data_directory_that_cannot_be_used_is_named_in_a_box_with_what_is_wrong(string place, string told)
    {
        // The closing slash lets names be appended directly, here and in the expected sentences.
        var folder = Directory.CreateTempSubdirectory("combwick-places-").FullName + "/";
        File.WriteAllText(folder + "file", "");
        Directory.CreateDirectory(folder + "sealed");
        Directory.CreateDirectory(folder + "read-only");
        // The target is relative to the link's own folder, where nothing of that name is made.
        File.CreateSymbolicLink(folder + "dangling", "nowhere");
        // The link leads to itself, so following it never reaches an end.
        File.CreateSymbolicLink(folder + "loop", "loop");
        var sentence = string.Format(told, folder + place, folder);
        string[] arguments = ["--data-dir", folder + place];

        // Both restrictions are lifted at the end of this block, which must come before the folder
        // is deleted.
        using (new Unchangeable(folder + "sealed"))
        using (new SmallDisk(folder + "read-only", readOnly: true))
        {
            // Taken once the restrictions are in place and compared after both runs, this shows
            // that a refused start leaves no new entry behind.
            var before = Listing(folder);
            using (var display = new VirtualDisplay())
            {
                using var shown = new RunningProgram(SampleGame.Name, arguments, ("DISPLAY", display.Name));
                display.AnswerMessageBox(shown, "Sample");

                Assert.Equal(1, shown.WaitForExit());
                Assert.Equal(sentence, Assert.Single(shown.Errors));
            }

            // Without a display the box cannot show, and nothing waits for it.
            using var unseen = new RunningProgram(SampleGame.Name, arguments);

            Assert.Equal(1, unseen.WaitForExit());
            Assert.Equal(sentence, Assert.Single(unseen.Errors));
            Assert.Equal(before, Listing(folder));
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_refusal_that_names_a_long_path_is_broken_into_lines_that_keep_its_box_on_a_small_screen()
    {
        using var display = new VirtualDisplay();
        var path = display.DataDirectory;
        // Each turn adds 26 characters, a separator and a name of 25, until the path has at least
        // 280.
        while (path.Length < 280)
        {
            path = Path.Combine(path, "a-folder-with-a-long-name");
        }

        // Only the parents become folders, because the last part must be a file for the start to
        // be refused.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        using var program = new RunningProgram(SampleGame.Name, ["--data-dir", path], ("DISPLAY", display.Name));

        // The box must still be open while its width is measured, so it is awaited here and
        // answered afterwards.
        display.WaitForMessageBox(program, "Sample");
        Assert.InRange(display.ActiveWindowSize.X, 1, 960);
        display.AnswerMessageBox(program, "Sample");

        Assert.Equal(1, program.WaitForExit());
        // The line breaks belong to the box alone: on stderr the sentence stays one line, with the
        // path whole.
        Assert.Equal($"The data directory {path} is a file, not a folder.", Assert.Single(program.Errors));
    }

    /// <summary>
    /// In the first two cases there is no display to show a box on, so the sentence is expected on
    /// stderr only.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY", null, "needs a display", false)]
    [InlineData("DISPLAY", ":64999", "needs a display", false)]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3", true)]
    public void What_the_computer_lacks_is_told_in_one_sentence(
        string variable, string? value, string told, bool inABox)
    {
        using var display = new VirtualDisplay();

        var program = display.Start(SampleGame.Name, (variable, value));
        // Waiting for a box that cannot appear would hold up the test, so only the case with a
        // display answers one.
        if (inABox)
        {
            display.AnswerMessageBox(program, "Sample");
        }

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(told, Assert.Single(program.Errors));
    }

    /// <summary>
    /// Text that begins with "-&gt; " makes a link to the name after it, and other text becomes the
    /// file's content. Both faulty texts have their mistake on the second line, hence the 2 after
    /// the file name.
    /// </summary>
    [Theory]
    [InlineData("Scene Panel:\n  children: { A: [ }", "broken.yaml:2: ")]
    [InlineData("Scene Panel:\n  children: { A: { components: { Nonsense: {} } } }", "broken.yaml:2: ")]
    [InlineData("-> nowhere.yaml", "broken.yaml: it is a link to nothing")]
    [InlineData("-> broken.yaml", "broken.yaml: it cannot be read")]
    public void A_faulty_or_unreadable_content_file_is_named_in_a_box_in_one_sentence(string textOrLink, string told)
    {
        using var display = new VirtualDisplay();
        var file = Path.Combine(display.DataDirectory, "broken.yaml");
        // The slice drops the three characters of the prefix, so "-> nowhere.yaml" gives the
        // target nowhere.yaml.
        if (textOrLink.StartsWith("-> ", StringComparison.Ordinal))
        {
            File.CreateSymbolicLink(file, textOrLink[3..]);
        }
        else
        {
            File.WriteAllText(file, textOrLink);
        }

        // The display's data directory doubles as the content folder, so broken.yaml is found
        // there as content.
        var program = display.Start(SampleGame.Name, (SampleGame.ContentVariable, display.DataDirectory));
        display.AnswerMessageBox(program, "Sample");

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains($"{Path.GetFileName(display.DataDirectory)}/{told}", Assert.Single(program.Errors));
    }

    /// <summary>Everything in the folder and below it, by name.</summary>
    private static string[] Listing(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()];
}
