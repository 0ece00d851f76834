/*
 * Creation fetches the ad service and starts the analytics in the background. From then on
 * HandleEvent sorts what the game logs by kind and by the shape of its parameters, and sends it on
 * as a name with a dictionary through SendEvent. Reports and finished ads get a layout of their
 * own, while other kinds go out under their enum name.
 */
namespace Combwick;

/// <summary>Starts the analytics service and turns the events in the game's log into its events.</summary>
public sealed class VexaAnalyticsLogger : LoggedEventListener
{
    [Editable] private IVexaAnalytics _analytics = null!;

    private IAdService? _adService;

    protected override void OnCreate()
    {
        base.OnCreate();
        _adService = this.GetServiceLocator().AdService;
        // Creation does not wait for the service. Events logged meanwhile go to RecordEvent
        // regardless, and LocalVexaAnalytics queues them until collection starts.
        TaskUtils.RunInBackground(StartAnalytics());
    }

    public void SendEvent(string name, Dictionary<string, object?>? parameters = null) =>
        _analytics.RecordEvent(name, parameters ?? []);

    public void SendEvent(string name, Dictionary<string, string?>? parameters) =>
        SendEvent(name, LoggingUtils.TryGetDictionary(parameters));

    protected override void HandleEvent(LoggingEvent kind, IReadOnlyList<object?> parameters)
    {
        // The order matters. Kinds with their own handling come first, so AdStarted is dropped
        // even if it carries a dictionary. The empty list must be caught before the default, which
        // reads parameters[0]. A dictionary followed by other values is sent without them, and a
        // lone number ends in the warning.
        switch (kind, parameters)
        {
            case (LoggingEvent.AdStarted, _):
                break;
            case (LoggingEvent.GameplayReport, _):
                SendEvent("GameplayReport", Describe((GameplayReportEventData)parameters[0]!));
                break;
            case (LoggingEvent.AdFinished, _):
                SendAdImpression((AdFinishedEventData)parameters[0]!);
                break;
            case (_, []):
                SendEvent(kind.ToString());
                break;
            case (_, [IToDictionary source, ..]):
                SendEvent(kind.ToString(), source.ToDictionary());
                break;
            default:
                WarnCannotHandle(kind, parameters[0]);
                break;
        }
    }

    private static Dictionary<string, object?> Describe(GameplayReportEventData report) => new()
    {
        ["LevelId"] = report.LevelId,
        ["LevelNumber"] = report.LevelNumber,
        ["BoughtFlowersCount"] = report.BoughtFlowersCount,
        ["FlowerReplaceTimes"] = report.FlowerReplaceTimes,
        ["UnlockedGardensCount"] = report.UnlockedGardensCount,
        ["UnlockedAreasCount"] = report.UnlockedAreasCount,
        ["ActiveBeehivesCount"] = report.ActiveBeehivesCount,
        ["InactiveBeehivesCount"] = report.InactiveBeehivesCount,
    };

    private async Task StartAnalytics()
    {
        // Collection may begin only once initialization has finished; if that fails,
        // StartDataCollection is not reached.
        await _analytics.InitializeAsync();
        _analytics.StartDataCollection();
    }

    private void SendAdImpression(AdFinishedEventData ad)
    {
        // A null or empty placement becomes "Generic", and the same text serves as both id and
        // name.
        var placement = string.IsNullOrEmpty(ad.Params.PlacementId) ? "Generic" : ad.Params.PlacementId;
        SendEvent("adImpression", new Dictionary<string, string?>
        {
            ["adCompletionStatus"] = ad.Success ? "COMPLETED" : "INCOMPLETE",
            ["adProvider"] = _adService?.ProviderName,
            ["placementId"] = placement,
            ["placementName"] = placement,
        });
    }
}
