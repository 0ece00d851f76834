/*
 * Passes events from the logging service on to a subclass. The service is fetched on creation, and
 * the handler is attached only while the component is enabled. Records of a level other than Event
 * are dropped before HandleEvent is reached.
 */
namespace Combwick;

/// <summary>Hears the events in the game's log on behalf of one integration.</summary>
public abstract class LoggedEventListener : SceneComponent
{
    private ILoggingService _loggingService = null!;

    protected override void OnCreate() => _loggingService = this.GetServiceLocator().Logging;

    protected override void OnEnable() => _loggingService.OnLog.Add(HandleLog);

    protected override void OnDisable() => _loggingService.OnLog.Remove(HandleLog);

    protected abstract void HandleEvent(LoggingEvent kind, IReadOnlyList<object?> parameters);

    /// <summary>
    /// Names the subclass, so the warning shows which integration left the event out.
    /// </summary>
    protected void WarnCannotHandle(LoggingEvent kind, object? parameter) => Engine.Console.Warning(
        $"The {GetType().Name} cannot handle event '{kind}' " +
        $"with a parameter of type '{parameter?.GetType().ToString() ?? "<null>"}'.");

    private void HandleLog(LogRecord<LoggingEvent> record)
    {
        if (record.Level == LogLevel.Event)
        {
            HandleEvent(record.Event, record.Params);
        }
    }
}
