namespace Kestrova.Core;

/// <summary>How much a record matters. Thresholds compare levels as numbers.</summary>
[Flags]
public enum LogLevel
{
    None = 0,
    Debug = 1,
    Trace = 2,
    Info = 4,
    Warning = 8,
    Error = 16,
    Critical = 32,
    Event = 64,
    Everything = 127,
}
