namespace Kestrova.Engine;

/// <summary>The engine's log. It keeps nothing: listeners decide where entries go.</summary>
public sealed class EngineConsole
{
    public event Action<ConsoleEntry>? Written;

    public void Info(string? message, EngineObject? source = null) => Write(ConsoleEntryKind.Info, message, source);

    public void Warning(string? message, EngineObject? source = null) =>
        Write(ConsoleEntryKind.Warning, message, source);

    public void Error(string? message, EngineObject? source = null) => Write(ConsoleEntryKind.Error, message, source);

    /// <summary>Reports an exception that nobody caught.</summary>
    public void Exception(Exception exception, EngineObject? source = null) =>
        Write(ConsoleEntryKind.Exception, exception.Message, source, exception);

    /// <summary>Calls every listener of an event. One that throws is reported, and the others still hear.</summary>
    internal void CallEach<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Exception(exception, listener.Target as EngineObject);
            }
        }
    }

    private void Write(ConsoleEntryKind kind, string? message, EngineObject? source, Exception? exception = null) =>
        Written?.Invoke(new ConsoleEntry(kind, message ?? "", source?.ToString(), exception));
}
