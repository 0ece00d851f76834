/*
 * Loading a state comes down to checking it for null records, choosing the level it names and
 * loading that level, while a new game or level starts from a state built by NewStateFor. Before a
 * write, the state is stamped with the time and the version. RequestSave only raises an event,
 * which GameLoader answers by saving on the next frame.
 */
namespace Combwick;

/// <summary>The game's rules for saves: a state names its level, and loading it means loading that level.</summary>
public sealed class PersistenceService : PersistenceServiceBase<GameStateData, SaveVersion>, IPersistenceService
{
    [Editable] private LoggingService? _loggingService;
    [Editable] private LevelService _levelService = null!;

    /// <summary>
    /// The KeptCount that the player has been told of. With a count of 1 against 0 here KeptPath
    /// gives the path; once marked, 1 against 1 gives null, until the count changes again.
    /// </summary>
    private int _toldKeptCount;

    /// <summary>
    /// NewStateFor fills this time too, so a state that was never written already has one.
    /// </summary>
    public override DateTime? LastSaveTime => LastState?.LastSavedAt;

    public override int LatestIntVersion => GameConstants.IntVersion;

    public override bool ReloadIfStateUnavailableDuringSceneAwake => true;

    public BindableEvent OnSaveRequested { get; } = new();

    public string SavePath => LocalProvider?.FilePath ?? $"{Provider}";

    public string? KeptPath => LocalProvider is { KeptCount: var kept } local && kept != _toldKeptCount
        ? local.KeptPath
        : null;

    private LocalPersistenceProvider? LocalProvider => Provider as LocalPersistenceProvider;

    public override void SetActiveScenePersistenceManager(ScenePersistenceManagerBase<GameStateData> manager) =>
        ActiveScenePersistenceManager = manager;

    public void RequestSave() => OnSaveRequested.Invoke();

    public void MarkKeptPathTold() => _toldKeptCount = LocalProvider?.KeptCount ?? 0;

    public Task LoadNewLevelAsync(LevelDescriptor level, IProgress<float>? progress = null)
    {
        var state = NewStateFor(level);
        // The fresh state holds default settings, so the current ones must be written into it
        // before it is entered, or the player's choices would be lost.
        foreach (var settings in ConfigAssets.OfType<SettingsService>())
        {
            settings.SaveState(state);
        }

        return EnterStateAsync(state, progress);
    }

    protected override int? GetIntVersion(SaveVersion? state) => state?.IntVersion;

    protected override bool SetIntVersion(SaveVersion state, int version)
    {
        state.IntVersion = version;
        return true;
    }

    protected override GameStateData NewState() => NewStateFor(_levelService.FirstLevel);

    protected override async Task LoadGameState(GameStateData? state, IProgress<float>? progress)
    {
        progress?.Report(0);
        state ??= NewState();
        // Runs before anything of the state is used, so a null record ends the load with a
        // SaveFault that names its place. A null LevelId passes, and leads to the first level.
        NullRecordCheck.Run(state);
        var level = string.IsNullOrEmpty(state.LevelId)
            ? _levelService.FirstLevel
            : _levelService.SavedLevel(state.LevelId);
        await _levelService.LoadLevel(level, progress, force: true);
        progress?.Report(1);
    }

    /// <summary>No save of an earlier version is read: every save that the game has written is of the latest.</summary>
    protected override async Task<GameStateData?> MigrateAsync(
        int fromVersion, int toVersion, IPersistenceProvider<GameStateData> provider)
    {
        try
        {
            // Awaited inside the try, since a refusal thrown later by a task returned as it is
            // would pass the catch by.
            return await base.MigrateAsync(fromVersion, toVersion, provider);
        }
        catch (NotSupportedException refusal)
        {
            throw new SaveFault(
                fromVersion == 0
                    ? "The save names no version of the game, so it cannot be read."
                    : $"The save names version {fromVersion} of the game, which this one cannot read.",
                refusal);
        }
    }

    protected override void UpdateStateBeforeSave(GameStateData state)
    {
        state.LastSavedAt = DateTime.UtcNow;
        SetIntVersion(state, LatestIntVersion);
    }

    protected override void Log(object? message) => Log(LogLevel.Trace, message);

    protected override void LogWarning(object? message) => Log(LogLevel.Warning, message);

    protected override void LogError(object? message) => Log(LogLevel.Error, message);

    private static GameStateData NewStateFor(LevelDescriptor level)
    {
        var state = new GameStateData { LevelId = level.Id, LastSavedAt = DateTime.UtcNow };
        state.Profile.SetBalances(level.StartingCredits);
        return state;
    }

    /// <summary>
    /// Without a logging service the message is dropped. With one, even errors are skipped unless
    /// its Categories include Persistence.
    /// </summary>
    private void Log(LogLevel level, object? message) =>
        _loggingService?.LogMessage(level, message, LoggingCategory.Persistence);
}
