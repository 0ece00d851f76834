using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrova.Testing;

/// <summary>
/// An engine whose time is advanced by hand. An error on its console fails the test, unless the test takes it with
/// <see cref="TakeErrors"/> before it runs more frames or ends.
/// </summary>
public class TestEngine : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly List<ConsoleEntry> _console = [];
    private readonly List<ConsoleEntry> _errors = [];
    private readonly EngineOptions _options;

    protected TestEngine(ContentFiles content, IReadOnlyList<Assembly> assemblies, int seed = 1)
    {
        _options = new EngineOptions
        {
            Content = content,
            Assemblies = assemblies,
            DataDirectory = Path.Combine(Path.GetTempPath(), $"combwick-test-{Guid.NewGuid():N}"),
            DataDirectoryFault = () => DataDirectoryFault,
            Identifier = "com.kestrova.tests",
            Seed = seed,
            ConsoleListener = Record,
        };
        Engine = new GameEngine(_options);
    }

    public GameEngine Engine { get; private set; }

    public Scene Scene => Engine.Scenes.Active;

    /// <summary>Everything that was written to the console, errors included.</summary>
    public IReadOnlyList<ConsoleEntry> Console => _console;

    /// <summary>An empty folder of this test's own, which may not exist yet.</summary>
    public string DataDirectory => _options.DataDirectory;

    /// <summary>What the engine is told of the data directory: null while it leads to the folder held.</summary>
    public string? DataDirectoryFault { get; set; }

    /// <summary>The object with this name, or whose path ends this way, active or not.</summary>
    public SceneObject this[string path] =>
        Engine.Scenes.All.SelectMany(scene => scene.Roots).SelectMany(SelfAndBelow)
            .FirstOrDefault(found => path.EndsWith(found.Name, StringComparison.Ordinal)
                && $"/{found}".EndsWith($"/{path}", StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"There is no object '{path}'.");

    /// <summary>
    /// Starts an engine on content that may name the calling test's own types, and loads its first scene if it has
    /// one. No frame has run yet.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static TestEngine Start(string content = "")
    {
        var tests = Assembly.GetCallingAssembly();
        var libraries = tests.GetReferencedAssemblies()
            .Where(name => name.Name!.Split('.')[0] is "Kestrova" or "Combwick")
            .OrderByDescending(name => name.Name, StringComparer.Ordinal)
            .Select(Assembly.Load);
        var started = new TestEngine(ContentFiles.FromText(content), [.. libraries, tests]);
        if (started.Engine.Content.SceneNames is [var first, ..])
        {
            started.Engine.Scenes.Load(first);
        }

        return started;
    }

    /// <summary>The component of this type on the object at <paramref name="path"/>.</summary>
    public T Get<T>(string path)
        where T : class => this[path].Require<T>();

    /// <summary>The first component of this type in any scene, active or not.</summary>
    public T Get<T>()
        where T : class =>
        All<T>().FirstOrDefault() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public List<T> All<T>(bool includeInactive = true)
        where T : class => [.. Engine.Scenes.All.SelectMany(scene => scene.FindAll<T>(includeInactive))];

    public T Asset<T>(string name)
        where T : class => Engine.Content.Asset<T>(name);

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        FailOnErrors();
        for (var i = 0; i < frames; i++)
        {
            Engine.Advance(frameTime);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds, and returns the game time that it took.</summary>
    public float RunUntil(
        Func<bool> condition, float timeout = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameTime > timeout)
            {
                throw new TimeoutException($"Still waiting after {timeout} s for: {what}");
            }

            Step();
        }

        return frames * FrameTime;
    }

    /// <summary>The messages of the console errors since the last call, which now no longer fail the test.</summary>
    public string[] TakeErrors()
    {
        string[] messages = [.. _errors.Select(entry => entry.Message)];
        _errors.Clear();
        return messages;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Engine.Dispose();
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }

        FailOnErrors();
    }

    /// <summary>Ends the engine and starts a new one on the same content and data directory.</summary>
    protected void ReplaceEngine()
    {
        Engine.Dispose();
        Engine = new GameEngine(_options);
    }

    private static IEnumerable<SceneObject> SelfAndBelow(SceneObject root) =>
        root.Transform.Children.SelectMany(child => SelfAndBelow(child.SceneObject)).Prepend(root);

    private void Record(ConsoleEntry entry)
    {
        _console.Add(entry);
        if (entry.IsFailure)
        {
            _errors.Add(entry);
        }
    }

    private void FailOnErrors()
    {
        if (_errors.Count > 0)
        {
            var report = string.Join(Environment.NewLine, _errors.Take(5));
            _errors.Clear();
            throw new InvalidOperationException($"Unexpected on the console:{Environment.NewLine}{report}");
        }
    }
}
