namespace Combwick;

/// <summary>The game's log.</summary>
public interface ILoggingService : ILoggingService<LoggingEvent>;
