using System.Text.Json.Nodes;

namespace Combwick.Game.Tests;

/// <summary>Reads what the local integrations have written.</summary>
internal static class RecordedEvents
{
    /// <summary>Each event as its name, a space, and its parameters in JSON.</summary>
    public static string[] EventsIn(this TestGame game, string fileName)
    {
        var path = Path.Combine(game.DataDirectory, fileName);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(Describe)] : [];
    }

    public static string[] Warnings(this TestGame game) =>
        [.. game.Console.Where(entry => entry.Kind == ConsoleEntryKind.Warning).Select(entry => entry.Message)];

    private static string Describe(string line)
    {
        var recorded = JsonNode.Parse(line)!;
        return $"{recorded["Event"]} {recorded["Parameters"]!.ToJsonString()}";
    }
}
