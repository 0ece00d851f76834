namespace Kestrova.Engine.Scenes;

/// <summary>Loads and unloads scenes, and carries out destruction at the end of the frame.</summary>
public sealed class SceneDirector
{
    private const float ProgressWhenBuilt = 0.9f;

    private readonly GameEngine _engine;
    private readonly Scene _lasting = new("Lasting", -1) { IsLoaded = true };
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneLoad> _loads = [];
    private readonly Queue<SceneObject> _doomed = [];

    internal SceneDirector(GameEngine engine)
    {
        _engine = engine;
        Active = Create("");
    }

    public event Action<Scene>? Unloaded;

    /// <summary>The scene loaded last. Instances without a parent go here.</summary>
    public Scene Active { get; private set; }

    /// <summary>The loaded scenes, then the one that holds what is kept across loads.</summary>
    public IEnumerable<Scene> All => _loaded.Append(_lasting);

    /// <summary>Makes an empty scene beside the loaded ones.</summary>
    public Scene Create(string name)
    {
        var scene = new Scene(name, -1) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>Replaces the loaded scenes by the named one before the call returns.</summary>
    /// <exception cref="ContentException">There is no such scene, or its file is faulty.</exception>
    public Scene Load(string name) => Replace(_engine.Content.BuildScene(name));

    /// <summary>Brings the named scene up beside the loaded ones.</summary>
    public Scene LoadBeside(string name) => BringUp(_engine.Content.BuildScene(name));

    /// <summary>
    /// Replaces the loaded scenes by the named one over the next frames. The operation completes after that scene's
    /// first-frame hooks and before it is first drawn. If it fails, the loaded scenes stay.
    /// </summary>
    public EngineOperation BeginLoad(string name)
    {
        var load = new SceneLoad(name);
        _loads.Enqueue(load);
        return load.Operation;
    }

    public void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        scene.IsLoaded = false;
        SceneObject.DestroyTogether([.. scene.Roots]);
        _loaded.Remove(scene);
        Unloaded?.Invoke(scene);
    }

    /// <summary>Makes the object a root that no scene load destroys.</summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        sceneObject.Transform.SetParent(null);
        sceneObject.Join(_lasting);
    }

    internal void AdvanceLoad()
    {
        if (!_loads.TryPeek(out var load))
        {
            return;
        }

        if (load.Scene is not null)
        {
            Replace(load.Scene);
            load.Operation.Progress = 1;
            return;
        }

        try
        {
            load.Scene = _engine.Content.BuildScene(load.SceneName);
            load.Operation.Progress = ProgressWhenBuilt;
        }
        catch (ContentException exception)
        {
            load.Error = exception;
        }
    }

    internal void CompleteLoad()
    {
        if (!_loads.TryPeek(out var load) || !load.HasEnded)
        {
            return;
        }

        try
        {
            _loads.Dequeue().Operation.Complete(load.Error);
        }
        catch (Exception exception)
        {
            _engine.Console.Exception(exception);
        }
    }

    internal void Doom(SceneObject sceneObject) => _doomed.Enqueue(sceneObject);

    internal void DestroyPending()
    {
        while (_doomed.TryDequeue(out var sceneObject))
        {
            sceneObject.DestroyNow();
        }
    }

    internal void UnloadAll() => All.ToList().ForEach(Unload);

    private Scene Replace(Scene scene)
    {
        _loaded.ToList().ForEach(Unload);
        Active = scene;
        return BringUp(scene);
    }

    private Scene BringUp(Scene scene)
    {
        _loaded.Add(scene);
        scene.IsLoaded = true;
        SceneObject.RefreshTogether([.. scene.Roots]);
        return scene;
    }
}
