/*
 * Two running totals, flowers bought and flowers planted, are fed by events from the player's
 * inventory and the gardens while the component is enabled. LogReport joins them with counts taken
 * from the scene at that moment and hands the result to the logging service, from where a listener
 * such as VexaAnalyticsLogger can pick it up. Only the two totals are saved and loaded; the rest
 * can be counted afresh.
 */
namespace Combwick;

/// <summary>Counts the player's gardening, and logs how far the level has come whenever it is asked to.</summary>
[ExecutionOrder(10)] // Later than the gardens, so that they have registered.
public sealed class ReportManager : SceneComponent, IPersistentState
{
    private GameSceneScanner _scanner = null!;
    private IServiceLocator _services = null!;
    private int _boughtFlowers;
    private int _flowerReplaceTimes;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _services = this.GetServiceLocator();
    }

    protected override void OnEnable()
    {
        // Needs the scanner from OnCreate, and the gardens already in its list: one that registers
        // later is not listened to until the next enabling.
        _scanner.Player.Inventory.OnItemAdded.Add(HandleItemAdded);
        foreach (var garden in _scanner.Gardens)
        {
            garden.OnFlowerPlanted.Add(HandleFlowerPlanted);
        }
    }

    protected override void OnDisable()
    {
        _scanner.Player.Inventory.OnItemAdded.Remove(HandleItemAdded);
        foreach (var garden in _scanner.Gardens)
        {
            garden.OnFlowerPlanted.Remove(HandleFlowerPlanted);
        }
    }

    public void LogReport() =>
        _services.Logging.Event(LoggingEvent.GameplayReport, "Gameplay Report {0}", CreateEventData());

    /// <summary>
    /// Throws when no level is being played, since a report has to name one. Each hive falls into
    /// exactly one of two counts: of 5 hives with 2 in the prebuild stage, 3 are active and 2
    /// inactive.
    /// </summary>
    public GameplayReportEventData CreateEventData()
    {
        var level = _services.Levels.CurrentLevel ?? throw new InvalidOperationException("No level is being played.");
        return new GameplayReportEventData
        {
            LevelId = level.Id,
            LevelNumber = level.Number,
            BoughtFlowersCount = _boughtFlowers,
            FlowerReplaceTimes = _flowerReplaceTimes,
            ActiveBeehivesCount = _scanner.Hives.Count(hive => !hive.IsPrebuildStage),
            InactiveBeehivesCount = _scanner.Hives.Count(hive => hive.IsPrebuildStage),
            UnlockedAreasCount = _scanner.LockedAreas.Count(area => !area.IsLocked),
            UnlockedGardensCount = _scanner.Gardens.Count(garden => !garden.Unlockable.IsLocked),
        };
    }

    public void SaveState(GameStateData state)
    {
        state.Report.BoughtFlowersCount = _boughtFlowers;
        state.Report.FlowerReplaceTimes = _flowerReplaceTimes;
    }

    /// <summary>
    /// Replaces the running totals instead of adding to them, so loading 7 bought flowers over a
    /// count of 3 gives 7.
    /// </summary>
    public void LoadState(GameStateData state)
    {
        _boughtFlowers = state.Report.BoughtFlowersCount;
        _flowerReplaceTimes = state.Report.FlowerReplaceTimes;
    }

    private void HandleItemAdded(ICharacterInventory inventory, IInventoryItem item)
    {
        if (item is FlowerInventoryItem)
        {
            Engine.Console.Info("flower bought.");
            _boughtFlowers++;
        }
    }

    private void HandleFlowerPlanted(GardenObject garden, GardenCellObject cell, FlowerObject flower)
    {
        // Flowers put back by a load are not the player's work. Their number is already in the
        // saved total, and counting them here would raise it with each load.
        if (!_services.Persistence.IsSavingOrLoading)
        {
            Engine.Console.Info("flower planted");
            _flowerReplaceTimes++;
        }
    }
}
