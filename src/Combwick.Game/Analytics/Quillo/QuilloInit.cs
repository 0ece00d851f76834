/*
 * On the first frame, a set Android token goes with the environment and log level into a
 * QuilloConfig, which takes on the user's id and is then handed to the IQuillo on the same object.
 */
namespace Combwick;

/// <summary>Starts the Quillo on its own object, if it has an app token.</summary>
[ExecutionOrder(-1)]
public sealed class QuilloInit : SceneComponent
{
    [Editable] public string? AndroidAppToken { get; set; }

    [Editable] public string? IOSAppToken { get; set; }

    [Editable] public bool SetCustomUserId { get; set; } = true;

    [Editable] public QuilloEnvironment Environment { get; set; } = QuilloEnvironment.Production;

    [Editable] public QuilloLogLevel LogLevel { get; set; } = QuilloLogLevel.Info;

    protected override void OnFirstFrame() => InitQuillo();

    public void InitQuillo()
    {
        if (AndroidAppToken is not null)
        {
            InitQuillo(AndroidAppToken);
        }
    }

    public void InitQuillo(string token)
    {
        // Suppress needs both settings: with LogLevel at Suppress and this permission true,
        // LocalQuillo leaves out its start message; with Info it writes it.
        var config = new QuilloConfig(token, Environment, allowSuppressLogLevel: true)
        {
            LogLevel = LogLevel,
            SendInBackground = true,
        };
        // Comes before Start, so that the config already holds the id when Quillo receives it.
        SendQuilloId(config);
        Require<IQuillo>().Start(config);
    }

    public void SendQuilloId(QuilloConfig config)
    {
        // Without a provider the config keeps its null ExternalDeviceId, and Quillo is started all
        // the same.
        if (ServiceAccessor.GetServiceLocatorOrThrow(Require<ServiceReference>()).UserIdProvider is { } userIdProvider)
        {
            config.ExternalDeviceId = userIdProvider.GetUserId();
        }
    }
}
