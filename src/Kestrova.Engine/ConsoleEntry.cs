namespace Kestrova.Engine;

/// <summary>One line of the console.</summary>
/// <param name="Source">The path of the object that the entry is about, if any.</param>
public sealed record ConsoleEntry(ConsoleEntryKind Kind, string Message, string? Source, Exception? Exception)
{
    public bool IsFailure => Kind is ConsoleEntryKind.Error or ConsoleEntryKind.Exception;

    public override string ToString()
    {
        var text = Exception?.ToString() ?? Message;
        return Source is null ? text : $"{Source}: {text}";
    }
}
