namespace Combwick;

/// <summary>A Quillo with nobody to tell. It keeps what it was started with and sends nothing.</summary>
public sealed class LocalQuillo : SceneComponent, IQuillo
{
    /// <summary>Null until it has been started.</summary>
    public QuilloConfig? Config { get; private set; }

    public void Start(QuilloConfig config)
    {
        Config = config;
        if (config is not { LogLevel: QuilloLogLevel.Suppress, AllowSuppressLogLevel: true })
        {
            Engine.Console.Info($"Quillo started ({config.Environment}).");
        }
    }
}
