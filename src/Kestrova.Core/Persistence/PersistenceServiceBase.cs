using System.Runtime.CompilerServices;

namespace Kestrova.Core;

/// <summary>
/// Loads and saves one operation at a time, and after a load that failed saves nothing for the rest of the run.
/// </summary>
/// <typeparam name="TMinimalState">What the stored data is read as first, to learn its version.</typeparam>
public abstract class PersistenceServiceBase<TState, TMinimalState> : ConfigAsset, IPersistenceService<TState>
    where TState : class, TMinimalState
    where TMinimalState : class
{
    [Editable] private PersistenceProviderBase<TState> _persistenceProvider = null!;
    [Editable] private List<ConfigAsset> _configAssets = [];

    /// <summary>Nothing is saved while the scene of this name is the active one.</summary>
    [Editable] public string? LoadingScene { get; set; }

    private bool _loadFailed;
    private Operation? _operation;

    /// <summary>The state whose scene is coming up; a save meanwhile writes it as it is.</summary>
    private TState? _stateBeingEntered;

    public BindableEvent OnGameSaved { get; } = new();

    public BindableEvent OnGameLoaded { get; } = new();

    /// <summary>
    /// Raised when a load failed: a state could not be read, entered or applied, or <see cref="FailLoad"/> counted
    /// another failure as one, such as a fault in the game's own files.
    /// </summary>
    public BindableEvent<Exception> OnLoadFailed { get; } = new();

    /// <summary>
    /// Raised when the provider could not write a save; the next save that succeeds raises <see cref="OnGameSaved"/>.
    /// </summary>
    public BindableEvent<Exception> OnSaveFailed { get; } = new();

    /// <summary>Why the last save could not be written; null once a save has been.</summary>
    public Exception? SaveFailure { get; private set; }

    public abstract DateTime? LastSaveTime { get; }

    public IEnumerable<ConfigAsset> ConfigAssets => _configAssets;

    public TState? LastState { get; protected set; }

    public bool IsSavingOrLoading { get; private set; }

    /// <summary>Stored data of a lower version is migrated. With 0 no version is checked.</summary>
    public virtual int LatestIntVersion => 0;

    public virtual bool ReloadIfStateUnavailableDuringSceneAwake => false;

    protected IPersistenceProvider<TState> Provider => _persistenceProvider;

    protected ScenePersistenceManagerBase<TState>? ActiveScenePersistenceManager { get; set; }

    public virtual void SetActiveScenePersistenceManager(ScenePersistenceManagerBase<TState> manager)
    {
        if (LastState is null)
        {
            LoadGameInBackground();
            return;
        }

        ActiveScenePersistenceManager = manager;
    }

    public virtual void ClearActiveScenePersistenceManager(ScenePersistenceManagerBase<TState> manager)
    {
        if (ActiveScenePersistenceManager == manager)
        {
            ActiveScenePersistenceManager = null;
        }
    }

    public void LoadActiveSceneState()
    {
        if (LastState is null && ReloadIfStateUnavailableDuringSceneAwake)
        {
            LoadGameInBackground();
            return;
        }

        using var operation = BeginOperation();
        if (operation is null)
        {
            return;
        }

        var manager = ActiveScenePersistenceManager
            ?? throw new InvalidOperationException("No active scene persistence manager is set.");
        try
        {
            ApplySceneState(manager);
        }
        catch (Exception exception)
        {
            FailLoad(exception);
            throw;
        }
    }

    public async Task LoadGameAsync(IProgress<float>? progress = null)
    {
        using var operation = BeginOperation();
        if (operation is null)
        {
            return;
        }

        try
        {
            LastState = await MigrateAndLoadAsync();
            Log(Deferred("loading game: {0}", LastState));
            await LoadGameState(LastState, progress);
            var manager = ActiveScenePersistenceManager;
            if (manager.IsAlive())
            {
                HandToOwners(manager);
            }

            // Only a load that nothing has refused tries a save's room, and the game goes on only once it has.
            await _persistenceProvider.MakeReadyToSaveAsync();
            if (manager.IsAlive())
            {
                OnGameLoaded.Invoke();
            }
        }
        catch (Exception exception)
        {
            FailLoad(exception);
            throw;
        }
    }

    public void LoadGameInBackground(IProgress<float>? progress = null) => LoadGameAsync(progress).RunInBackground();

    public async Task NewGameAsync(IProgress<float>? progress = null)
    {
        var state = LastState = NewState();
        Log("creating a new game.");
        UpdateStateBeforeSave(state);
        if (MayWrite())
        {
            await _persistenceProvider.SaveStateAsync(state);
        }

        await EnterStateAsync(state, progress);
    }

    public void NewGameInBackground() => NewGameAsync().RunInBackground();

    public void SaveGame()
    {
        using var operation = BeginOperation();
        if (operation is not null && TakeSnapshotToWrite() is { } state)
        {
            WriteAsync(state).GetAwaiter().GetResult();
        }
    }

    public async Task SaveGameAsync()
    {
        using var operation = BeginOperation();
        if (operation is not null && TakeSnapshotToWrite() is { } state)
        {
            await WriteAsync(state);
        }
    }

    /// <summary>
    /// Counts a failure as a failed load. The service calls it for its own loads; others call it for what they find
    /// outside, such as a fault in the game's own files.
    /// </summary>
    public void FailLoad(Exception failure)
    {
        _loadFailed = true;
        OnLoadFailed.Invoke(failure);
    }

    public void SaveGameInBackground() => SaveGameAsync().RunInBackground();

    /// <summary>
    /// Makes a state current and brings its scene up. A save meanwhile writes that state as it is, since the assets
    /// and the old scene still hold the one before.
    /// </summary>
    protected async Task EnterStateAsync(TState state, IProgress<float>? progress)
    {
        LastState = _stateBeingEntered = state;
        try
        {
            await LoadGameState(state, progress);
        }
        catch (Exception exception)
        {
            FailLoad(exception);
            throw;
        }
        finally
        {
            _stateBeingEntered = null;
        }
    }

    protected virtual int? GetIntVersion(TMinimalState? state) => null;

    protected virtual bool SetIntVersion(TMinimalState state, int version) => false;

    protected abstract TState NewState();

    /// <summary>Brings up the scene of a state, which is null when nothing was stored.</summary>
    protected abstract Task LoadGameState(TState? state, IProgress<float>? progress);

    protected abstract void UpdateStateBeforeSave(TState state);

    protected virtual void Log(object? message) => Engine.Console.Info($"[Persistence] {message}");

    protected virtual void LogWarning(object? message) => Engine.Console.Warning($"[Persistence] {message}");

    protected virtual void LogError(object? message) => Engine.Console.Error($"[Persistence] {message}");

    protected virtual Task<TState?> MigrateAsync(
        int fromVersion, int toVersion, IPersistenceProvider<TState> provider) =>
        throw new NotSupportedException(
            $"Migrating save file from version {fromVersion} to {toVersion} is not supported.");

    /// <summary>A state's text is as long as its file, so it is written out only for a log that shows it.</summary>
    private static FormattableString Deferred(string format, TState? state) =>
        FormattableStringFactory.Create(format, state);

    /// <summary>
    /// The guard of every load and save: one at a time, and a refused one does nothing else. Null when refused; the
    /// operation ends when the returned scope is disposed.
    /// </summary>
    private Operation? BeginOperation()
    {
        if (IsSavingOrLoading)
        {
            LogError("Preventing the operation, another save/load operation is in progress.");
            return null;
        }

        IsSavingOrLoading = true;
        return _operation ??= new Operation(this);
    }

    private async Task WriteAsync(TState state)
    {
        try
        {
            await _persistenceProvider.SaveStateAsync(state);
        }
        catch (Exception exception)
        {
            SaveFailure = exception;
            OnSaveFailed.Invoke(exception);
            throw;
        }

        SaveFailure = null;
        OnGameSaved.Invoke();
    }

    private async Task<TState?> MigrateAndLoadAsync()
    {
        var latest = LatestIntVersion;
        if (latest > 0
            && await _persistenceProvider.LoadStateAsync<TMinimalState>() is { } stored
            && GetIntVersion(stored) is { } version)
        {
            // Rewriting a newer save in this version's form would lose what this version does not know of.
            if (version > latest)
            {
                throw new SaveFault(
                    "The save comes from a newer version of the game, so this one cannot read it.",
                    new NotSupportedException(
                        $"The save comes from a newer version of the game (save version {version}; " +
                        $"this version reads up to {latest})."));
            }

            if (version < latest)
            {
                return await MigrateAsync(version, latest, _persistenceProvider);
            }
        }

        return await _persistenceProvider.LoadStateAsync();
    }

    private void ApplySceneState(ScenePersistenceManagerBase<TState> manager)
    {
        HandToOwners(manager);
        OnGameLoaded.Invoke();
    }

    private void HandToOwners(ScenePersistenceManagerBase<TState> manager)
    {
        var state = LastState ??= NewState();
        Array.ForEach(ListOwners(manager), owner => owner.LoadState(state));
    }

    /// <summary>Makes the state to write and makes it current; null when nothing may be written now.</summary>
    private TState? TakeSnapshotToWrite()
    {
        if (Engine.Scenes.Active.Name == LoadingScene)
        {
            LogWarning("Blocked save of the loading scene.");
            return null;
        }

        if (!MayWrite())
        {
            return null;
        }

        LastState = TakeSnapshot();
        Log(Deferred("saving game: {0}", LastState));
        return LastState;
    }

    /// <summary>
    /// The rule for every write: after a load that failed nothing is written for the rest of the run, since the game is
    /// then half made and a save of it would replace the player's file.
    /// </summary>
    private bool MayWrite()
    {
        if (_loadFailed)
        {
            LogWarning("Blocked save after a failed load.");
        }

        return !_loadFailed;
    }

    private TState TakeSnapshot()
    {
        if (_stateBeingEntered is { } entering)
        {
            UpdateStateBeforeSave(entering);
            return entering;
        }

        var manager = ActiveScenePersistenceManager;
        if (manager is null)
        {
            LogWarning("Updating the previous state; because the active scene persistence manager is missing.");
        }

        var state = manager is null ? LastState ?? NewState() : NewState();
        UpdateStateBeforeSave(state);
        Array.ForEach(ListOwners(manager), owner => owner.SaveState(state));
        return state;
    }

    private IPersistentState<TState>[] ListOwners(ScenePersistenceManagerBase<TState>? manager) =>
        [.. _configAssets.OfType<IPersistentState<TState>>(), .. manager?.PersistableObjects ?? []];

    /// <summary>The one load or save under way, for as long as it is not disposed.</summary>
    private sealed class Operation(PersistenceServiceBase<TState, TMinimalState> service) : IDisposable
    {
        public void Dispose() => service.IsSavingOrLoading = false;
    }
}
