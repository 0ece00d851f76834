namespace Combwick;

/// <summary>A log that lets through every event, and the messages of the chosen categories.</summary>
public sealed class LoggingService : LoggingServiceBase<LoggingEvent>, ILoggingService
{
    [Editable] public LoggingCategory Categories { get; set; }

    public override LoggingEvent UnknownEventType => LoggingEvent.Unknown;

    public override bool IsLogSkipped(LogRecord<LoggingEvent> record) =>
        record.Level != LogLevel.Event
        && (record.Category is null
            || Categories == LoggingCategory.None
            || !Categories.HasFlag((LoggingCategory)record.Category));
}
