/*
 * Shortcuts that fill in a LogRecord and pass it to the service's Log. Those for plain messages go
 * through LogMessage, which marks them with UnknownEventType, so that LoggingServiceBase prints
 * them without an event prefix.
 */
namespace Kestrova.Core;

/// <summary>Builds the common kinds of record.</summary>
public static class LoggingServiceExtensions
{
    public static void LogMessage<T>(
        this ILoggingService<T> service, LogLevel level, object? message, object? category = null) =>
        service.Log(new LogRecord<T>(level, service.UnknownEventType, message, null, null, category));

    /// <summary>Debug messages are dropped at the source.</summary>
    public static void Debug<T>(this ILoggingService<T> service, object? category, object? message)
    {
    }

    /// <summary>Debug messages are dropped at the source.</summary>
    public static void Debug<T>(this ILoggingService<T> service, object? message)
    {
    }

    public static void Trace<T>(this ILoggingService<T> service, object? message, object? category = null) =>
        service.LogMessage(LogLevel.Trace, message, category);

    public static void Info<T>(this ILoggingService<T> service, object? message, object? category = null) =>
        service.LogMessage(LogLevel.Info, message, category);

    public static void Warning<T>(this ILoggingService<T> service, object? message, object? category = null) =>
        service.LogMessage(LogLevel.Warning, message, category);

    public static void Error<T>(this ILoggingService<T> service, object? message, object? category = null) =>
        service.LogMessage(LogLevel.Error, message, category);

    /// <summary>
    /// Chosen when the argument's declared type is Exception or derives from it; one declared as
    /// object goes to the overload above. The exception serves as the message too, so the record
    /// has text as well as the exception itself.
    /// </summary>
    public static void Error<T>(this ILoggingService<T> service, Exception exception) =>
        service.Log(new LogRecord<T>(LogLevel.Error, service.UnknownEventType, exception, null, exception, null));

    public static void Critical<T>(this ILoggingService<T> service, object? message) =>
        service.LogMessage(LogLevel.Critical, message);

    /// <summary>
    /// Parameters fill the placeholders of the message: "Level {0}" with 5 reads "Level 5" in
    /// LoggingServiceBase. With a null message, the first parameter is the text there.
    /// </summary>
    public static void Event<T>(
        this ILoggingService<T> service, T eventType, object? message, params object?[]? parameters) =>
        service.Log(new LogRecord<T>(LogLevel.Event, eventType, message, parameters, null, null));
}
