namespace Kestrova.Core;

/// <summary>The one place that loads, creates and saves the game's state.</summary>
public interface IPersistenceService<TState>
    where TState : class
{
    BindableEvent OnGameSaved { get; }

    /// <summary>Raised when a state has reached the assets and the components of its scene.</summary>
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
