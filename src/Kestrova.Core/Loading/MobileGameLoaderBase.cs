/*
 * Registers itself as the engine's current loader on creation, replacing and destroying an earlier
 * one. On the first frame it makes its object survive scene loads and then calls Initialize, which
 * subclasses supply. While enabled, it turns the application's pause and focus changes into calls
 * of PauseStateChanged.
 */
namespace Kestrova.Core;

/// <summary>Starts the game, outlives its scenes, and hears when the application goes to the background.</summary>
public abstract class MobileGameLoaderBase : SceneComponent
{
    [Editable] private int _targetFrameRate;
    [Editable] private bool _enablePhysicsSimulation = true;

    private readonly List<Task> _startupTasks = [];

    public static MobileGameLoaderBase? Instance =>
        GameEngine.Current.Shared<Latest>().Loader is { IsDestroyed: false } loader ? loader : null;

    public IEnumerable<Task> StartupTasks => _startupTasks;

    /// <summary>What pause and focus notifications are compared with. The loader itself never changes it.</summary>
    public bool IsPaused { get; set; }

    protected override void OnCreate()
    {
        if (_targetFrameRate > 0)
        {
            Engine.App.TargetFrameRate = _targetFrameRate;
        }

        if (!_enablePhysicsSimulation)
        {
            Engine.Physics.StepsByItself = false;
        }

        // Must come before the registration below: afterwards Instance would be this loader, and
        // it would destroy itself.
        Instance?.SceneObject.Destroy();
        Engine.Shared<Latest>().Loader = this;
    }

    protected override void OnEnable()
    {
        Engine.App.PauseChanged += SetPause;
        Engine.App.FocusChanged += HandleFocusChanged;
    }

    protected override void OnDisable()
    {
        Engine.App.PauseChanged -= SetPause;
        Engine.App.FocusChanged -= HandleFocusChanged;
    }

    protected override void OnFirstFrame()
    {
        Engine.Scenes.KeepAcrossLoads(SceneObject);
        Initialize();
    }

    public void AddStartupTask(Task task) => _startupTasks.Add(task);

    public async Task WaitForStartupTasksAsync()
    {
        // If a task fails, this throws once all have ended, and the list keeps its tasks.
        await Task.WhenAll(_startupTasks);
        _startupTasks.Clear();
    }

    public void SetPause(bool paused)
    {
        // Losing focus and being paused may both arrive. The second is ignored only if IsPaused
        // was set to true after the first.
        if (paused != IsPaused)
        {
            PauseStateChanged(paused);
        }
    }

    protected abstract void Initialize();

    protected virtual void PauseStateChanged(bool paused)
    {
    }

    private void HandleFocusChanged(bool focused) => SetPause(!focused);

    private sealed class Latest
    {
        public MobileGameLoaderBase? Loader { get; set; }
    }
}
