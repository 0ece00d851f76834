/*
 * Carries level, event, message, parameters, exception and category unchanged from the caller to
 * the console and the listeners, except that missing parameters become an empty array.
 */
namespace Kestrova.Core;

/// <summary>One message or event on its way through the logging service.</summary>
public readonly struct LogRecord<TLogEvent>(
    LogLevel level, TLogEvent @event, object? logObject, object?[]? @params, Exception? exception, object? category)
{
    /// <summary>
    /// None is refused because it is no level of a record; as a threshold it means off.
    /// </summary>
    public readonly LogLevel Level = level != LogLevel.None
        ? level
        : throw new ArgumentException($"{level} is not a valid log level.", nameof(level));

    public readonly TLogEvent Event = @event;
    public readonly object? LogObject = logObject;
    public readonly object?[] Params = @params ?? [];
    public readonly Exception? Exception = exception;
    public readonly object? Category = category;

    public override string ToString() =>
        $"[Level={Level}] [Event={Event}] [LogObj={LogObject}] [ParamsLen={Params.Length}] [Exception={Exception}]";
}
