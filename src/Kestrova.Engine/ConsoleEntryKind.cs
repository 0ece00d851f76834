namespace Kestrova.Engine;

/// <summary>How serious a console entry is.</summary>
public enum ConsoleEntryKind
{
    Info,
    Warning,
    Error,
    Exception,
}
