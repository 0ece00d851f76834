namespace Kestrova.Engine.Scenes;

/// <summary>A named forest of scene objects that comes up and goes down as one.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int buildIndex) => (Name, BuildIndex) = (name, buildIndex);

    public string Name { get; }

    /// <summary>The scene's place among the scenes of the content; -1 for one made in code.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Makes an empty, active object at the root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(name);
        created.Transform.Attach(parent);
        created.Join(parent?.SceneObject.Scene ?? this);
        created.RefreshActivity();
        return created;
    }

    /// <summary>Every component of the given type in the scene, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. _roots.Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.FindAllInChildren<T>(includeInactive))];

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);
}
