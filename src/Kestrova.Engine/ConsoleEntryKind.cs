namespace Kestrova.Engine;

public enum ConsoleEntryKind
{
    Info,
    Warning,
    Error,
    Exception,
}
