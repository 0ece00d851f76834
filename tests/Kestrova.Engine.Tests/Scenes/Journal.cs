namespace Kestrova.Engine.Tests;

/// <summary>What happened in this thread's engine, in order.</summary>
internal sealed class Journal
{
    private readonly List<string> _entries = [];

    private static List<string> Entries => GameEngine.Current.Shared<Journal>()._entries;

    public static void Write(string entry) => Entries.Add(entry);

    /// <summary>What was written since the last call.</summary>
    public static string Take()
    {
        var text = string.Join(' ', Entries);
        Entries.Clear();
        return text;
    }
}
