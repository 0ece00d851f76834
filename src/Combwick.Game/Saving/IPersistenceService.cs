namespace Combwick;

/// <summary>Loads and saves the game.</summary>
public interface IPersistenceService : IPersistenceService<GameStateData>
{
    /// <summary>
    /// Raised when a load failed: the save or a new level could not be loaded, or one of the game's own files is
    /// faulty. Nothing is saved from then on.
    /// </summary>
    BindableEvent<Exception> OnLoadFailed { get; }

    /// <summary>Raised when a save could not be written.</summary>
    BindableEvent<Exception> OnSaveFailed { get; }

    /// <summary>Raised when something has happened that the save should hold at once.</summary>
    BindableEvent OnSaveRequested { get; }

    /// <summary>Why the last save could not be written; null once a save has been.</summary>
    Exception? SaveFailure { get; }

    /// <summary>Where the save is kept, for messages to the player.</summary>
    string SavePath { get; }

    /// <summary>
    /// Where this run set aside the last file that stood in the save's place and was no save, until the player has
    /// been told; null when there is nothing to tell. It is told once, before play or in it.
    /// </summary>
    string? KeptPath { get; }

    /// <summary>Counts a failure found outside the service as a failed load, so that nothing is saved.</summary>
    void FailLoad(Exception failure);

    /// <summary>Asks for a save soon, through the same way as every other.</summary>
    void RequestSave();

    /// <summary>Says that the player has been told of <see cref="KeptPath"/>.</summary>
    void MarkKeptPathTold();

    /// <summary>Replaces the state by a fresh one for the level, keeping only the settings, and loads that.</summary>
    Task LoadNewLevelAsync(LevelDescriptor level, IProgress<float>? progress = null);
}
