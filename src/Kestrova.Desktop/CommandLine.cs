namespace Kestrova.Desktop;

/// <summary>The options that the program was started with, or what is wrong with them.</summary>
internal sealed record CommandLine(string? DataDirectory = null, bool AsksForHelp = false, string? Fault = null)
{
    public static CommandLine Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new CommandLine(),
        ["--help", .. var rest] => Parse(rest) with { AsksForHelp = true },
        // A path that looks like an option is taken for a forgotten path; "./--name" still names such a folder.
        ["--data-dir", { Length: > 0 } path, .. var rest] when !path.StartsWith("--", StringComparison.Ordinal) =>
            Parse(rest) is { DataDirectory: null } others
                ? others with { DataDirectory = path }
                : new CommandLine(Fault: "The option --data-dir is given more than once."),
        ["--data-dir", ..] => new CommandLine(Fault: "The option --data-dir needs a path."),
        [var unknown, ..] => new CommandLine(Fault: $"Unknown option '{unknown}'."),
    };

    public static string Usage(string usualDataDirectory) => $"""
        Usage: {AppDomain.CurrentDomain.FriendlyName} [--data-dir PATH] [--help]

          --data-dir PATH  Keep saved data in PATH instead of {usualDataDirectory}
          --help           Show this text
        """;
}
