namespace Combwick;

/// <summary>Sends Quillo none of the logged events, and warns of those that it could not take.</summary>
public sealed class QuilloLogger : LoggedEventListener
{
    protected override void HandleEvent(LoggingEvent kind, IReadOnlyList<object?> parameters)
    {
        if (parameters is [not IToDictionary, ..])
        {
            WarnCannotHandle(kind, parameters[0]);
        }
    }
}
