/*
 * Holds the ordered list of levels, finds them by id or by place, and moves the game between them.
 * RefreshCache fills the id map and numbers the descriptors, so it has to run before either lookup
 * by id or the search for a next level; OnEnable runs it. A change of level passes through
 * SetLevel, which also works out NextLevel. After that, LoadLevel loads the scene, while
 * StartLevel leaves the rest to the persistence service.
 */
namespace Combwick;

/// <summary>The levels in their order, and which of them is being played. After the last comes the first.</summary>
public sealed class LevelService : ConfigAsset, IPersistentState, IContentCheck
{
    [Editable] private ServiceLocator _services = null!;
    [Editable] private List<LevelDescriptor> _levels = [];

    private readonly Dictionary<string, LevelDescriptor> _idLevelMap = [];

    public LevelDescriptor? CurrentLevel { get; private set; }

    public LevelDescriptor? NextLevel { get; private set; }

    public IReadOnlyList<LevelDescriptor> Levels => _levels;

    public int LevelsCount => _levels.Count;

    public LevelDescriptor FirstLevel => this[0];

    public LevelDescriptor LastLevel => this[LevelsCount - 1];

    public int LevelIndex => CurrentLevel?.ValidIndex ?? -1;

    public LevelDescriptor this[string id] =>
        _idLevelMap.GetValueOrDefault(id)
        ?? throw new InvalidOperationException($"Could not find a level with ID '{id}'.");

    public LevelDescriptor this[int index] => _levels[index];

    /// <exception cref="SaveFault">The save names no level, or one that the game does not have.</exception>
    public LevelDescriptor SavedLevel(string? id)
    {
        try
        {
            // A null key would make the dictionary throw ArgumentNullException, which the catch
            // below does not take, so null is replaced first.
            return this[id ?? ""];
        }
        catch (InvalidOperationException refusal)
        {
            throw new SaveFault(
                string.IsNullOrEmpty(id)
                    ? "The save does not say which island it is of."
                    : $"The save is of an island '{id}' that this game does not have.",
                refusal);
        }
    }

    protected override void OnEnable() => RefreshCache();

    /// <summary>
    /// A save names its level by id, so one id for two levels would file one island's game under another.
    /// </summary>
    public void CheckContent()
    {
        foreach (var (index, level) in _levels.Index())
        {
            // Looking only at earlier levels keeps a level from matching itself and reports a
            // clash at its second level.
            if (_levels.Take(index).FirstOrDefault(earlier => earlier.Id == level.Id) is { } first)
            {
                throw new InvalidOperationException(
                    $"the levels {first.SceneName} and {level.SceneName} have the same id '{level.Id}'");
            }

            if (!Engine.Content.SceneNames.Contains(level.SceneName))
            {
                throw new InvalidOperationException($"the level '{level.Id}' has no scene '{level.SceneName}'");
            }
        }
    }

    public void RefreshCache()
    {
        _idLevelMap.Clear();
        foreach (var (index, level) in _levels.Index())
        {
            level.Index = index;
            // Should two levels share an id, the later one replaces the earlier in the map.
            _idLevelMap[level.Id] = level;
        }
    }

    public void SetLevel(LevelDescriptor level)
    {
        if (level != CurrentLevel)
        {
            CurrentLevel = level;
            UpdateLevels();
        }
    }

    /// <summary>
    /// With three levels, index 0 leads to 1, while index 2 leads to the first, since 2 + 1 is not
    /// below 3. A lone level follows itself. A level that was never indexed throws through
    /// ValidIndex.
    /// </summary>
    public LevelDescriptor GetNextLogicalLevel(LevelDescriptor level) =>
        level.ValidIndex + 1 < LevelsCount ? this[level.ValidIndex + 1] : FirstLevel;

    public void UpdateLevels() => NextLevel = CurrentLevel is null ? null : GetNextLogicalLevel(CurrentLevel);

    public Task LoadLevel(LevelDescriptor level, IProgress<float>? progress = null, bool force = false)
    {
        // Skipping reports no progress. Forcing passes this test only: LoadLevelScene still loads
        // nothing if the scene is already active.
        if (!force && level == CurrentLevel)
        {
            return Task.CompletedTask;
        }

        // CurrentLevel changes before the loading begins, so a scene that is coming up already
        // finds its level here.
        SetLevel(level);
        return LoadLevelScene(level, progress);
    }

    /// <summary>Loads the level's scene, unless it is the active one already.</summary>
    public async Task LoadLevelScene(LevelDescriptor level, IProgress<float>? progress = null)
    {
        if (Engine.Scenes.Active.Name != level.SceneName)
        {
            var load = Engine.Scenes.BeginLoad(level.SceneName);
            load.BindToProgress(progress);
            await load.AsTask();
        }

        progress?.Report(1);
    }

    /// <summary>Leaves the game so far behind and plays the level from its start.</summary>
    public Task StartLevel(LevelDescriptor level, IProgress<float>? progress = null)
    {
        SetLevel(level);
        return _services.Persistence.LoadNewLevelAsync(level, progress);
    }

    public Task StartNextLevel(IProgress<float>? progress = null) =>
        StartLevel(NextLevel ?? throw new InvalidOperationException("No level is being played."), progress);

    public void SaveState(GameStateData state) => state.LevelId = CurrentLevel?.Id;

    /// <summary>
    /// SavedLevel runs before the background task is handed over, so its SaveFault reaches the
    /// caller directly.
    /// </summary>
    public void LoadState(GameStateData state) => TaskUtils.RunInBackground(LoadLevel(SavedLevel(state.LevelId)));
}
