namespace Combwick;

/// <summary>What Quillo is started with. Not a record, whose text would give the token away.</summary>
public sealed class QuilloConfig(string appToken, QuilloEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;

    public QuilloEnvironment Environment { get; } = environment;

    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;

    public QuilloLogLevel LogLevel { get; set; }

    public bool SendInBackground { get; set; }

    public string? ExternalDeviceId { get; set; }
}
