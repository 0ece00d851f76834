using System.Reflection;
using Microsoft.Win32.SafeHandles;

namespace Kestrova.Engine;

/// <summary>Everything that an engine is given from outside before it starts.</summary>
public sealed record EngineOptions
{
    public required ContentFiles Content { get; init; }

    /// <summary>Where to look for the types that content names. A later assembly wins over an earlier one.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public required string DataDirectory { get; init; }

    /// <summary>
    /// Null while the data directory's path still leads to the folder that this process holds; otherwise a sentence
    /// that says what became of it. Without it the path is trusted.
    /// </summary>
    public Func<string?>? DataDirectoryFault { get; init; }

    /// <summary>
    /// The data directory opened as itself, on Linux and macOS, which the save is written through so that it lands in
    /// the folder held whatever comes to stand at the path. It stays the giver's to close. Without it the folder is
    /// opened for each save.
    /// </summary>
    public SafeFileHandle? DataFolder { get; init; }

    public string Identifier { get; init; } = "";

    public int Seed { get; init; }

    public Int2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Hears the console from its first line on, which is written while the content loads.</summary>
    public Action<ConsoleEntry>? ConsoleListener { get; init; }
}
