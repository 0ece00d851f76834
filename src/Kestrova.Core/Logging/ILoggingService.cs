namespace Kestrova.Core;

/// <summary>Takes log records, and hands the important ones to its listeners.</summary>
public interface ILoggingService<TEventType>
{
    BindableEvent<LogRecord<TEventType>> OnLog { get; }

    /// <summary>The event value that marks a plain message.</summary>
    TEventType UnknownEventType { get; }

    bool IsLogSkipped(LogRecord<TEventType> record);

    void Log(LogRecord<TEventType> record);
}
