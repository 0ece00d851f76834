using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;

namespace Kestrova.Testing;

/// <summary>An X display of a test's own, with a window manager, on which real programs are driven.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;
    private readonly Process _windowManager;
    private readonly List<RunningProgram> _programs = [];

    public VirtualDisplay()
    {
        _server = Spawn("Xvfb", "-displayfd", "1", "-screen", "0", "1600x1000x24", "-nolisten", "tcp", "-noreset");
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

        // The window manager announces itself before it listens for windows, but runs this command only afterwards.
        _windowManager = Spawn("openbox", "--sm-disable", "--startup", "echo ready");
        _ = _windowManager.StandardOutput.ReadLine() ?? throw new InvalidOperationException("openbox did not start.");
        GivenDataDirectory = DataDirectory;
    }

    public string Name { get; } = "";

    /// <summary>A folder for the programs' data, which goes when the display does.</summary>
    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("combwick-window-").FullName;

    /// <summary>
    /// The path that programs are given for their data: <see cref="DataDirectory"/>, unless a test gives another way to
    /// a folder in it, such as a link.
    /// </summary>
    public string GivenDataDirectory { get; set; }

    /// <summary>Starts a program that was built beside the tests, on this display and its data directory.</summary>
    /// <param name="program">The name of its assembly.</param>
    public RunningProgram Start(string program, params (string Name, string? Value)[] environment)
    {
        _programs.Add(
            new RunningProgram(program, ["--data-dir", GivenDataDirectory], [("DISPLAY", Name), .. environment]));
        return _programs[^1];
    }

    /// <summary>Starts a program and waits for its window.</summary>
    public ProgramWindow Open(string program, params (string Name, string? Value)[] environment) =>
        new(this, Start(program, environment));

    /// <summary>
    /// Starts a program as the user nobody, who may make files in the data directory but may not read those of
    /// others, and waits for its window. It needs root.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    public ProgramWindow OpenAsNobody(string program)
    {
        File.SetUnixFileMode(DataDirectory, (UnixFileMode)0b111_111_111);
        _programs.Add(new RunningProgram(
            ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"],
            program,
            ["--data-dir", GivenDataDirectory],
            [("DISPLAY", Name)]));
        return new ProgramWindow(this, _programs[^1]);
    }

    /// <summary>
    /// Waits until a box of the system's, with that title and of no program's window, has the focus. The window manager
    /// marks a window active a moment before the keys go to it.
    /// </summary>
    /// <param name="program">The program that shows it, which must not end before it does.</param>
    public void WaitForMessageBox(RunningProgram program, string title) => program.WaitUntil(() =>
        Do("getactivewindow getwindowname") == title && Do("getactivewindow getwindowpid") == ""
        && Do("getwindowfocus") == Do("getactivewindow"));

    /// <summary>Waits for a box as <see cref="WaitForMessageBox"/> does, and answers it with Return.</summary>
    public void AnswerMessageBox(RunningProgram program, string title)
    {
        WaitForMessageBox(program, title);
        Do("key Return");
    }

    /// <summary>The size of the window that has the focus, such as a box of the system's, in pixels.</summary>
    public Int2 ActiveWindowSize => SizeOf(Do("getactivewindow"));

    public void Dispose()
    {
        _programs.ForEach(program => program.Dispose());

        // Asked politely, the server removes its socket, and the window manager ends with it.
        Run("sh", "-c", $"kill {_server.Id}");
        foreach (var process in (Process[])[_server, _windowManager])
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                process.Kill();
            }

            process.Dispose();
        }

        Directory.Delete(DataDirectory, recursive: true);
    }

    /// <summary>Runs a tool on this display, and returns what it wrote.</summary>
    internal byte[] Run(string tool, params string[] arguments)
    {
        using var process = Spawn(tool, arguments);
        using var output = new MemoryStream();
        using var deadline = new CancellationTokenSource(Patience.Limit);
        using var watch = deadline.Token.Register(process.Kill);
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return output.ToArray();
    }

    /// <summary>The size of a window, by its X id, in pixels.</summary>
    internal Int2 SizeOf(string window) => Do($"getwindowgeometry {window}").Split(' ')[^1].Split('x') is
        [var width, var height]
        ? new Int2(int.Parse(width), int.Parse(height))
        : throw new InvalidOperationException("The window is gone.");

    /// <summary>Runs xdotool's commands on this display, and returns what they wrote.</summary>
    internal string Do(string commands) => Encoding.UTF8.GetString(Run("xdotool", commands.Split(' '))).Trim();

    private Process Spawn(string tool, params string[] arguments) => Process.Start(new ProcessStartInfo(tool, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Name },
    })!;
}
