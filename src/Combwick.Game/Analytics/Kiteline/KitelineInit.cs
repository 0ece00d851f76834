/*
 * Sets Kiteline up on the first frame and turns its later answer into a logged event. OnCreate has
 * to run first, since it fetches the user id provider and the logger that the other methods use.
 */
namespace Combwick;

/// <summary>Starts Kiteline and logs its conversion data as an event. Its object stays for the whole run.</summary>
public sealed class KitelineInit : SceneComponent, IKitelineListener
{
    [Editable] private IKiteline _kiteline = null!;

    [Editable] public string ApiKey { get; set; } = "";

    [Editable] public string AppId { get; set; } = "";

    [Editable] public bool GetConversionData { get; set; } = true;

    [Editable] public bool SetCustomUserId { get; set; } = true;

    [Editable] public bool DebugMode { get; set; }

    private IUserIdProvider? _userIdProvider;
    private ILoggingService _logger = null!;

    protected override void OnCreate()
    {
        var services = ServiceAccessor.GetServiceLocatorOrThrow(Require<ServiceReference>());
        _userIdProvider = services.UserIdProvider;
        _logger = services.Logging;
    }

    protected override void OnFirstFrame()
    {
        // Without a provider the customer id is left as it was. It is set before Start, so that it
        // is in place once Kiteline runs.
        if (SetCustomUserId && _userIdProvider is not null)
        {
            _kiteline.CustomerUserId = _userIdProvider.GetUserId();
        }

        // This object is also the listener, and the answer can come in a later frame, when another
        // scene may have been loaded.
        Engine.Scenes.KeepAcrossLoads(SceneObject);
        // With no listener passed, neither callback comes and no conversion event is logged.
        _kiteline.Initialize(ApiKey, AppId, GetConversionData ? this : null);
        _kiteline.IsDebug = DebugMode;
        _kiteline.Start();
        Engine.Console.Info("Kiteline initialized.");
    }

    public void OnConversionData(string conversionData)
    {
        var id = _kiteline.DeviceId;
        // LoggingUtils accepts a dictionary of this type and can turn it into named texts.
        var values = new Dictionary<string, object?> { ["Id"] = id, ["ConversionData"] = conversionData };
        _logger.Event(LoggingEvent.KitelineInit, $"Kiteline initialized with ID {id}", values);
        Engine.Console.Info("Kiteline callback was successful");
    }

    public void OnConversionDataFailed(string error) =>
        Engine.Console.Info($"Kiteline callback failed with error: {error}");
}
