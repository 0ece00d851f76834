/*
 * Appends events to a log file and answers each listener with the same fixed conversion data.
 * Initialize only stores the listener, so it has to come before Start, which reports to it a frame
 * later.
 */
namespace Combwick;

/// <summary>A Kiteline that stays on the player's machine. No campaign ever brought the player here.</summary>
public sealed class LocalKiteline : ConfigAsset, IKiteline
{
    private const string ConversionData = "source=none";

    private readonly BoundedLog _log;
    private IKitelineListener? _listener;
    private string? _deviceId;

    public LocalKiteline() => _log = new BoundedLog(Engine, "kiteline.jsonl");

    /// <summary>
    /// Obtained on first use and then kept, so the id stays the same for the run even if its file
    /// cannot be written.
    /// </summary>
    public string DeviceId => _deviceId ??= AnonymousId.Obtain(Engine, "kiteline-device-id");

    public string? CustomerUserId { get; set; }

    public bool IsDebug { get; set; }

    public void Initialize(string developerKey, string appId, IKitelineListener? listener) => _listener = listener;

    public void Start() => TaskUtils.RunInBackground(ReportConversionOnce());

    public void SendEvent(string name, IReadOnlyDictionary<string, string?> values)
    {
        _log.AppendEvent(name, CustomerUserId, values);
        if (IsDebug)
        {
            Engine.Console.Info($"Kiteline recorded the event '{name}'.");
        }
    }

    private async Task ReportConversionOnce()
    {
        // Waiting a frame lets the caller of Start finish its own set-up before it is called back.
        await Engine.Tasks.NextFrame();
        // The listener is cleared before it is called, so a second Start reports nothing unless
        // Initialize has set one again.
        var listener = _listener;
        _listener = null;
        listener?.OnConversionData(ConversionData);
    }
}
