using System.Runtime.InteropServices;

namespace Kestrova.Engine.Scenes;

/// <summary>A node of a scene's tree that carries components. One that belongs to no scene is a template.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<SceneComponent> _components = [];

    internal SceneObject(string name)
    {
        Name = name;
        Transform = new Transform { SceneObject = this };
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>An index into the <see cref="LayerTable"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>The object's own switch, whatever the state of its parents.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object and all its parents are active, in a loaded scene.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on, before the end of the frame carries it out.</summary>
    public bool IsDoomed { get; private set; }

    public ReadOnlySpan<SceneComponent> Components => CollectionsMarshal.AsSpan(_components);

    public void SetActive(bool active)
    {
        if (IsActive != active)
        {
            IsActive = active;
            RefreshActivity();
        }
    }

    /// <summary>Adds a component. On an active object it is created and enabled before the call returns.</summary>
    /// <param name="configure">Sets the component's fields before any of its hooks runs.</param>
    public T Add<T>(Action<T>? configure = null)
        where T : SceneComponent, new()
    {
        var component = (T)Attach(new T());
        configure?.Invoke(component);
        component.Refresh();
        return component;
    }

    /// <summary>The object's first component of the given type, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return Transform as T;
    }

    /// <summary>The object's first component of the given type, which must exist.</summary>
    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    /// <summary>The nearest component of the given type on this object or above it, active or not.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first component of the given type on this object or below it, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            found = includeInactive || child.IsActive ? child.FindInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every component of the given type on this object and below it, depth first.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The descendant at a path of names such as "Model/Trunk", or null.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            current = name switch
            {
                "." => current,
                ".." => current?.Parent,
                _ => current?.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == name)?.SceneObject,
            };
        }

        return current;
    }

    /// <summary>
    /// Copies this tree and its editable fields under <paramref name="parent"/>, or into the active scene.
    /// </summary>
    /// <param name="configure">Prepares the copy, already in its place, before any of its hooks runs.</param>
    public SceneObject Instantiate(Transform? parent = null, Action<SceneObject>? configure = null)
    {
        var copy = TreeCopier.Copy(this);
        copy.Transform.Attach(parent);
        copy.Join(parent is null ? Engine.Scenes.Active : parent.SceneObject.Scene);
        configure?.Invoke(copy);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDoomed && !IsDestroyed)
        {
            IsDoomed = true;
            Engine.Scenes.Doom(this);
        }
    }

    /// <summary>Destroys the object and everything below it before the call returns.</summary>
    public void DestroyNow()
    {
        if (!IsDestroyed)
        {
            DestroyTogether(this);
        }
    }

    /// <summary>The object's path from its root.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Brings trees in line with their switches as one: by execution order, then in hierarchy order.</summary>
    internal static void RefreshTogether(params ReadOnlySpan<SceneObject> roots)
    {
        var changed = ComponentBatch.Start();
        foreach (var root in roots)
        {
            root.MarkActivity(changed.Components);
        }

        changed.Finish(static component => component.Refresh());
    }

    /// <summary>Disables every component of the trees, then destroys them, registries (low orders) last.</summary>
    internal static void DestroyTogether(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            root.IsActive = false;
        }

        RefreshTogether(roots);
        var all = ComponentBatch.Start();
        foreach (var root in roots)
        {
            root.Collect(all.Components, includeInactive: true);
        }

        all.Finish(static component => component.NotifyDestroyed(), highOrdersFirst: true);
        foreach (var root in roots)
        {
            root.MarkDestroyed();
            root.Transform.Attach(null);
            root.Scene?.RemoveRoot(root);
        }
    }

    internal SceneComponent Attach(SceneComponent component)
    {
        component.SceneObject = this;
        _components.Add(component);
        return component;
    }

    /// <summary>Files the tree under a scene, among its roots if it has no parent. No hook runs.</summary>
    internal void Join(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        if (Scene != scene)
        {
            SetScene(scene);
        }

        if (Parent is null)
        {
            scene?.AddRoot(this);
        }
    }

    internal void RefreshActivity()
    {
        if (IsActiveInHierarchy != ShouldBeActive())
        {
            RefreshTogether(this);
        }
    }

    private bool ShouldBeActive() =>
        IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? Scene is { IsLoaded: true });

    private void MarkActivity(List<SceneComponent> changed)
    {
        if (IsActiveInHierarchy == ShouldBeActive())
        {
            return;
        }

        IsActiveInHierarchy = !IsActiveInHierarchy;
        changed.AddRange(_components);
        foreach (var child in Transform.ChildSpan)
        {
            child.SceneObject.MarkActivity(changed);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = Transform.IsDestroyed = true;
        _components.ForEach(component => component.IsDestroyed = true);
        foreach (var child in Transform.ChildSpan)
        {
            child.SceneObject.MarkDestroyed();
        }
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildSpan)
        {
            child.SceneObject.SetScene(scene);
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.ChildSpan)
        {
            if (includeInactive || child.SceneObject.IsActive)
            {
                child.SceneObject.Collect(found, includeInactive);
            }
        }
    }
}
