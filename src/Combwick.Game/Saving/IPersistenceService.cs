namespace Combwick;

/// <summary>Loads and saves the game.</summary>
public interface IPersistenceService : IPersistenceService<GameStateData>
{
    /// <summary>Raised when a save or a new level could not be loaded. Nothing is saved from then on.</summary>
    BindableEvent<Exception> OnLoadFailed { get; }

    /// <summary>Where the save is kept, for messages to the player.</summary>
    string SavePath { get; }

    /// <summary>Replaces the state by a fresh one for the level, keeping only the settings, and loads that.</summary>
    Task LoadNewLevelAsync(LevelDescriptor level, IProgress<float>? progress = null);
}
