namespace Combwick;

/// <summary>Sends Kiteline the logged events whose parameter can be put as named texts.</summary>
public sealed class KitelineLogger : LoggedEventListener
{
    [Editable] private IKiteline _kiteline = null!;

    protected override void HandleEvent(LoggingEvent kind, IReadOnlyList<object?> parameters)
    {
        var values = parameters is [var first, ..] ? LoggingUtils.TryGetStringDictionary(first) : [];
        if (values is null)
        {
            WarnCannotHandle(kind, parameters[0]);
        }
        else
        {
            _kiteline.SendEvent(kind.ToString(), values);
        }
    }
}
