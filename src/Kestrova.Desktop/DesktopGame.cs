using System.Reflection;

namespace Kestrova.Desktop;

/// <summary>A game as a desktop program: what it is made of, and the way from command line to exit code.</summary>
public sealed record DesktopGame
{
    private const int Failure = 1;
    private const int BadUsage = 2;

    /// <summary>The window's title, which also names the usual data directory.</summary>
    public required string Title { get; init; }

    public required string Identifier { get; init; }

    public required IReadOnlyList<Assembly> Assemblies { get; init; }

    public required string FirstScene { get; init; }

    /// <summary>Runs on another thread while the window opens, to get slow first times over with.</summary>
    public Action? WarmUp { get; init; }

    public Int2 WindowSize { get; init; } = new(1280, 720);

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    private string UsualDataDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Title);

    /// <summary>Plays until the window is closed, and returns the process's exit code.</summary>
    public int Run(string[] arguments)
    {
        var commandLine = CommandLine.Parse(arguments);
        if (commandLine.Fault is not null)
        {
            Console.Error.WriteLine(commandLine.Fault);
            Console.Error.WriteLine(CommandLine.Usage(UsualDataDirectory));
            return BadUsage;
        }

        if (commandLine.AsksForHelp)
        {
            Console.WriteLine(CommandLine.Usage(UsualDataDirectory));
            return 0;
        }

        using var signals = new EndSignals(exitCodeBeforePlay: Failure);
        try
        {
            return Play(DataDirectory.FullPath(commandLine.DataDirectory ?? UsualDataDirectory), signals);
        }
        catch (Exception exception) when (exception is DesktopException or ContentException)
        {
            // A player who started the game from a menu has no terminal to read it on.
            Console.Error.WriteLine(exception.Message);
            GameWindow.ShowError(Title, exception.Message);
            return Failure;
        }
    }

    private static void Print(ConsoleEntry entry)
    {
        if (entry.Kind != ConsoleEntryKind.Info)
        {
            Console.Error.WriteLine(entry.IsFailure ? $"{entry}" : $"Warning: {entry}");
        }
    }

    /// <param name="dataDirectory">A full path.</param>
    private int Play(string dataDirectory, EndSignals signals)
    {
        // Whatever else holds the folder's lock cannot be told from another copy.
        using var hold = DataDirectory.TryHold(dataDirectory) ?? throw new DesktopException(
            $"The data directory {dataDirectory} is in use, by another copy of {Title} or by another program.");

        var content = Task.Run(() => ContentFiles.FromFolder(ContentFolder));
        HeadStart.CompileCode([typeof(GameEngine).Assembly, typeof(DesktopGame).Assembly, .. Assemblies]);
        HeadStart.InBackground(WarmUp + CanvasAtlas.PrepareLetters);
        using var window = new GameWindow(Title, WindowSize);
        using var engine = new GameEngine(new EngineOptions
        {
            Content = content.GetAwaiter().GetResult(),
            Assemblies = Assemblies,
            DataDirectory = dataDirectory,
            DataDirectoryFault = hold.Fault,
            DataFolder = hold.Folder,
            Identifier = Identifier,
            Seed = Random.Shared.Next(),
            ScreenSize = window.PixelSize,
            ConsoleListener = Print,
        });
        using var host = new DesktopHost(window, engine);
        engine.Scenes.Load(FirstScene);
        host.Run(signals.InPlay());
        return engine.App.ExitCode;
    }
}
