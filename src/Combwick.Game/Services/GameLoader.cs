namespace Combwick;

/// <summary>
/// Starts the game from the loading scene and stays for the whole run: it saves whenever the application is left, every
/// so often while it is played, and when something has been bought; it ends play when a load fails; and when the game
/// is closed but cannot be saved, it keeps the window open to ask the player.
/// </summary>
public sealed class GameLoader : MobileGameLoaderBase
{
    private const int FailureExitCode = 1;

    [Editable] private float _introDelay = 1;
    [Editable] private ServiceLocator _serviceLocator = null!;
    [Editable] private CanvasProgressBar? _progressBar;
    [Editable] private string _failureScene = "LoadFailure";

    /// <summary>Seconds of play between two saves, so that a game that keeps the focus is saved all the same.</summary>
    [Editable] private float _saveInterval = 60;

    private readonly GameProgress<float> _progress = new();
    private ILoggingService? _loggingService;
    private IPersistenceService? _persistenceService;
    private Routine? _savingWhilePlaying;
    private bool _saveRequested;
    private DateTime _openedAt;
    private DateTime? _lastSavedAt;

    public GameLoader() => _progress.OnProgress += UpdateProgress;

    public ServiceLocator ServiceLocator => _serviceLocator;

    /// <summary>
    /// A start that is refused touches nothing in the data directory, so the game's other files wait for the load.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        DataDirectoryWrites.AwaitLoad(Engine);
    }

    protected override void OnDestroy()
    {
        _persistenceService?.OnGameSaved.Remove(HandleGameSaved);
        _persistenceService?.OnGameLoaded.Remove(HandleGameLoaded);
        _persistenceService?.OnLoadFailed.Remove(HandleLoadFailed);
        _persistenceService?.OnSaveRequested.Remove(HandleSaveRequested);
        base.OnDestroy();
    }

    protected override void Initialize()
    {
        _loggingService = _serviceLocator.Logging;
        _persistenceService = _serviceLocator.Persistence;
        _persistenceService.OnGameSaved.Add(HandleGameSaved);
        _persistenceService.OnGameLoaded.Add(HandleGameLoaded);
        _persistenceService.OnLoadFailed.Add(HandleLoadFailed);
        _persistenceService.OnSaveRequested.Add(HandleSaveRequested);
        _openedAt = DateTime.UtcNow;
        UpdateProgress(0);
        Run(LoadAfterIntro(_persistenceService));
    }

    protected override void PauseStateChanged(bool paused)
    {
        _loggingService?.Trace(paused ? "Application paused" : "Application unpaused");
        if (paused)
        {
            Save();
        }
    }

    public void UpdateProgress(float value)
    {
        // The bar goes down with the loading scene, a moment before the last reports arrive.
        if (_progressBar.IsAlive())
        {
            _progressBar.Value = value;
        }
    }

    /// <summary>
    /// Checks every level's content while the intro lasts, a level a frame, so that a fault in one is found before the
    /// player's game is in it.
    /// </summary>
    private IEnumerator<Wait> LoadAfterIntro(IPersistenceService persistence)
    {
        var introEnds = Engine.Clock.Now + _introDelay;
        foreach (var level in _serviceLocator.Levels.Levels)
        {
            if (!IsSound(level, persistence))
            {
                yield break;
            }

            if (Engine.Clock.Now < introEnds)
            {
                yield return Wait.Frame;
            }
        }

        // The islands built for the check are garbage now. Given back before the level and its pictures are made, their
        // room never adds to the game's peak.
        Engine.App.ReleaseMemory();
        yield return Wait.Seconds(introEnds - Engine.Clock.Now);
        LoadGame(persistence);
    }

    private bool IsSound(LevelDescriptor level, IPersistenceService persistence)
    {
        try
        {
            Engine.Content.CheckScene(level.SceneName);
            return true;
        }
        catch (ContentException fault)
        {
            persistence.FailLoad(fault);
            return false;
        }
    }

    // Nobody waits for this, so a failure ends up with the engine.
    private async void LoadGame(IPersistenceService persistence)
    {
        await persistence.LoadGameAsync(_progress);
        this.StartRoutine(ref _savingWhilePlaying, SaveWhilePlaying());
    }

    private IEnumerator<Wait> SaveWhilePlaying()
    {
        while (true)
        {
            yield return Wait.Seconds(_saveInterval);
            Save();
        }
    }

    /// <summary>
    /// The one way that the game is saved. The persistence service refuses a save after a failed load.
    /// </summary>
    private void Save()
    {
        if (_persistenceService is not { } persistence)
        {
            return;
        }

        try
        {
            persistence.SaveGame();
        }
        catch (Exception exception)
        {
            Engine.App.ExitCode = FailureExitCode;
            var reason = exception is SaveFault
                ? exception.Message
                : $"Could not save the game to {persistence.SavePath}: {exception.Message}";
            Engine.Console.Error(reason);
            AskBeforeEnding(reason);
        }
    }

    /// <summary>
    /// Keeps a game whose window was closed, and asks the player whether to try again or to lose what was played since
    /// the last save. A signal has nobody to ask, and outside a level there is no question to show, so the close is
    /// taken back only once the question is known to be there.
    /// </summary>
    private void AskBeforeEnding(string reason)
    {
        if (Engine.Scenes.Active.FindAll<CannotSaveWindow>(includeInactive: true) is [var question]
            && Engine.App.KeepRunning())
        {
            question.Show(reason, _lastSavedAt, _openedAt);
        }
    }

    /// <summary>
    /// Saved once the frame that asked is over, when everything that the purchase changes has changed.
    /// </summary>
    private void HandleSaveRequested()
    {
        if (_saveRequested)
        {
            return;
        }

        _saveRequested = true;
        this.RunOnNextFrame(() =>
        {
            _saveRequested = false;
            Save();
        });
    }

    private void HandleGameSaved() => (Engine.App.ExitCode, _lastSavedAt) = (0, DateTime.UtcNow);

    private void HandleGameLoaded() => DataDirectoryWrites.Loaded(Engine);

    private static string Describe(Exception error) => $"{error.GetType().Name}: {error.Message}";

    private void HandleLoadFailed(Exception failure)
    {
        var savePath = _serviceLocator.Persistence.SavePath;
        this.CancelRoutine(ref _savingWhilePlaying);
        Engine.App.ExitCode = FailureExitCode;
        DataDirectoryWrites.Refused(Engine);

        // A fault in the game's own files says nothing about the save. One in the save is told as the player reads
        // it, with the developer's error after it; one of the game itself as its developer wrote it.
        Engine.Console.Error(failure switch
        {
            ContentException => failure.Message,
            SaveFault { InnerException: { } cause } =>
                $"Could not load the game from {savePath}: {failure.Message} ({Describe(cause)})",
            SaveFault => $"Could not load the game from {savePath}: {failure.Message}",
            _ => $"Could not load the game from {savePath}: {Describe(failure)}",
        });

        // Nothing is saved from here on, so the level has to go. It may still be in the middle of coming up.
        this.RunOnNextFrame(() =>
            Engine.Scenes.Load(_failureScene).FindAll<LoadFailureScreen>().Single().Show(failure, savePath));
    }
}
