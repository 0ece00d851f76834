namespace Kestrova.Core;

/// <summary>The one place that loads, creates and saves the game's state.</summary>
public interface IPersistenceService<TState>
    where TState : class
{
    BindableEvent OnGameSaved { get; }

    /// <summary>
    /// Raised each time a state has reached the assets and the components of the active scene: once the first load
    /// has handed its state over and made sure that a save can be written, and again for each scene that asks for the
    /// state later. The first raising lets the other files of the data directory be written, which wait for it.
    /// </summary>
    BindableEvent OnGameLoaded { get; }

    DateTime? LastSaveTime { get; }

    IEnumerable<ConfigAsset> ConfigAssets { get; }

    /// <summary>The state last loaded, created or saved.</summary>
    TState? LastState { get; }

    bool IsSavingOrLoading { get; }

    void SetActiveScenePersistenceManager(ScenePersistenceManagerBase<TState> manager);

    void ClearActiveScenePersistenceManager(ScenePersistenceManagerBase<TState> manager);

    /// <summary>Hands the current state to the assets and then to the active scene's components.</summary>
    void LoadActiveSceneState();

    Task LoadGameAsync(IProgress<float>? progress = null);

    void LoadGameInBackground(IProgress<float>? progress = null);

    Task NewGameAsync(IProgress<float>? progress = null);

    void NewGameInBackground();

    void SaveGame();

    Task SaveGameAsync();

    void SaveGameInBackground();
}
