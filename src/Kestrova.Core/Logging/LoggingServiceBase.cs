/*
 * Log is the entry point: it drops what IsLogSkipped rejects, then checks the level against two
 * independent thresholds. Records that reach the first are turned into text by FormatLog and
 * written to the console by kind of level. Those that reach the second are raised through OnLog as
 * they are, unformatted.
 */
using System.Globalization;

namespace Kestrova.Core;

/// <summary>Filters records, then writes them to the console and raises them, each from a threshold up.</summary>
public abstract class LoggingServiceBase<TEventType> : ConfigAsset, ILoggingService<TEventType>
{
    /// <summary>The lowest level that reaches the console. The default lies above every single level.</summary>
    [Editable] private LogLevel _vexaLogTypes = LogLevel.Everything;
    /// <summary>
    /// With this default, listeners receive level Event (64) but not Critical (32) or anything
    /// lower.
    /// </summary>
    [Editable] private LogLevel _eventMinimumLogType = LogLevel.Event;

    [Editable] public BindableEvent<LogRecord<TEventType>> OnLog { get; } = new();

    public abstract TEventType UnknownEventType { get; }

    public virtual bool IsLogSkipped(LogRecord<TEventType> record) => false;

    public virtual void Log(LogRecord<TEventType> record)
    {
        if (IsLogSkipped(record))
        {
            return;
        }

        if (Reaches(record.Level, _vexaLogTypes))
        {
            DoVexaLog(record);
        }

        if (Reaches(record.Level, _eventMinimumLogType))
        {
            DoEventLog(record);
        }
    }

    protected virtual string? FormatLog(LogRecord<TEventType> record)
    {
        // The order of cases matters. "Took {0}" with the parameter 3 gives "Took 3", while a
        // message without parameters is not formatted, so braces in it are kept. An event without
        // a message shows its first parameter instead.
        var text = record switch
        {
            { LogObject: { } format, Params.Length: > 0 } =>
                string.Format(CultureInfo.InvariantCulture, $"{format}", record.Params),
            { LogObject: { } message } => message.ToString(),
            { Level: LogLevel.Event, Params: [var first, ..] } => first?.ToString(),
            _ => null,
        };
        return Equals(record.Event, UnknownEventType) ? text : $"[Event: {record.Event}] {text}";
    }

    /// <summary>
    /// None turns an output off; compared as a number, 0 would let all levels through. With Warning
    /// (8), Error (16) passes and Info (4) does not.
    /// </summary>
    private static bool Reaches(LogLevel level, LogLevel threshold) => threshold != LogLevel.None && level >= threshold;

    private void DoVexaLog(LogRecord<TEventType> record)
    {
        var text = FormatLog(record);
        switch (record.Level)
        {
            case LogLevel.Debug or LogLevel.Trace or LogLevel.Info:
                Engine.Console.Info(text);
                break;
            case LogLevel.Event:
                Engine.Console.Info($"[Event] {text}");
                break;
            case LogLevel.Warning:
                Engine.Console.Warning(text);
                break;
            case LogLevel.Error or LogLevel.Critical:
                Engine.Console.Error(text);
                if (record.Exception is not null)
                {
                    Engine.Console.Exception(record.Exception);
                }

                break;
        }
    }

    private void DoEventLog(LogRecord<TEventType> record)
    {
        try
        {
            OnLog.Invoke(record);
        }
        catch (Exception exception)
        {
            // A failing listener must not break the code that logs. This goes straight to the
            // console, since Log could call the same listener again.
            Engine.Console.Error($"A log handler failed when handling: {record}{Environment.NewLine}{exception}");
            Engine.Console.Error(exception.ToString());
        }
    }
}
