namespace Kestrova.Engine;

/// <summary>
/// One running game: its content, scenes and clock. It needs no window; whoever owns it feeds it input and calls
/// <see cref="Advance"/> once a frame, always from the thread that created it.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? _current;

    private readonly GameEngine? _outer = _current;
    private readonly Dictionary<Type, object> _shared = [];
    private bool _disposed;

    /// <exception cref="ContentException">A content file is faulty.</exception>
    public GameEngine(EngineOptions options)
    {
        _current = this;
        App = new Application(options, Console);
        Random = new SeededRandom(options.Seed);
        Tasks = new MainThreadTasks(Console);
        Routines = new RoutineRunner(Clock);
        Input = new InputHub(Console);
        Desk = new DeskControls(App);
        Audio = new AudioMixer(this);
        Canvas = new CanvasSystem(App, Input);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneDirector(this);
        Content = new ContentLibrary(options.Content, options.Assemblies);
        if (options.ConsoleListener is not null)
        {
            Console.Written += options.ConsoleListener;
        }

        try
        {
            Content.Load();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Raised once a frame, when everything stands where it is to be drawn.</summary>
    public event Action? Drawing;

    /// <summary>The engine that runs on this thread.</summary>
    public static GameEngine Current =>
        _current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public Application App { get; }

    public EngineConsole Console { get; } = new();

    public Clock Clock { get; } = new();

    public SeededRandom Random { get; }

    public MainThreadTasks Tasks { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; } = new();

    public SceneDirector Scenes { get; }

    public ContentLibrary Content { get; }

    public InputHub Input { get; }

    public DeskControls Desk { get; }

    public CanvasSystem Canvas { get; }

    public PhysicsWorld Physics { get; }

    public AudioMixer Audio { get; }

    public Stage Stage { get; } = new();

    internal HookSchedule Hooks { get; } = new();

    internal NavigationWorld Navigation { get; } = new();

    internal Roster<Animator> Animators { get; } = new();

    /// <summary>
    /// This engine's one instance of <typeparamref name="T"/>. Static registries keep their state here, so that it
    /// ends with the engine.
    /// </summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var instance))
        {
            _shared[typeof(T)] = instance = new T();
        }

        return (T)instance;
    }

    /// <summary>Plays one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Clock.Advance(seconds);

        // A resized window rescales the canvas before anything is pinned to it.
        Canvas.LayOutNow();
        Desk.BeginFrame();
        Input.Dispatch();

        Scenes.AdvanceLoad();
        Hooks.RunFirstFrames();

        Scenes.CompleteLoad();
        Tasks.Resume();

        Physics.Step(Clock.DeltaTime);

        Hooks.RunFrames();
        Physics.HoldBackCharacters(Clock.DeltaTime);
        Routines.Resume();
        Tweens.Advance(Clock.DeltaTime);

        foreach (var animator in Animators)
        {
            animator.Advance(Clock.DeltaTime);
        }

        Navigation.Advance(Clock.DeltaTime);

        Stage.MoveCameras(Clock.UnscaledDeltaTime);
        Stage.MoveParticles(Clock.DeltaTime);

        Hooks.RunAfterFrames();

        Canvas.LayOutNow();

        Audio.Advance(Clock.UnscaledDeltaTime);

        Drawing?.Invoke();

        Routines.ResumeAtEndOfFrame();
        Scenes.DestroyPending();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Scenes.UnloadAll();
        Content.Unload();
        Tasks.Detach();
        _shared.Clear();
        _current = _outer;
    }
}
