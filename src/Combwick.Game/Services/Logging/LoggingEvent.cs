namespace Combwick;

/// <summary>What an event record in the log is about.</summary>
public enum LoggingEvent
{
    Unknown = 0,
    AdRevenue = 1,
    AdStarted = 2,
    AdFinished = 3,
    GameplayReport = 4,
    KitelineInit = 100,
}
