namespace Kestrova.Engine.Scenes;

/// <summary>A piece of behaviour or data on a scene object.</summary>
public abstract class SceneComponent : EngineObject
{
    private bool _enabled = true;
    private bool _created;
    private bool _hadFirstFrame;
    private List<Routine>? _routines;

    protected SceneComponent() => Kind = ComponentKind.Of(GetType());

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch, whatever the state of its object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_created)
            {
                Refresh();
            }
        }
    }

    /// <summary>True from the start of <see cref="OnEnable"/> to the start of <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    internal ComponentKind Kind { get; }

    /// <summary>The hook lists that hold this component.</summary>
    internal Hook Scheduled { get; set; }

    internal bool AwaitsFirstFrame => !_hadFirstFrame && Kind.Overrides(Hook.FirstFrame);

    protected Clock Clock => Engine.Clock;

    private bool ShouldBeLive => _enabled && SceneObject.IsActiveInHierarchy && !IsDestroyed;

    /// <inheritdoc cref="SceneObject.Find{T}"/>
    public T? Find<T>()
        where T : class => SceneObject.Find<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.FindInParents{T}"/>
    public T? FindInParents<T>()
        where T : class => SceneObject.FindInParents<T>();

    /// <inheritdoc cref="SceneObject.FindInChildren{T}"/>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.FindInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.FindAllInChildren{T}"/>
    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.FindAllInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a routine and runs it up to its first wait. It stops when this component is disabled or destroyed, and
    /// on a component that is switched off it does not start at all.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!ShouldBeLive)
        {
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        Engine.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    public override string ToString() => $"{SceneObject} ({GetType().Name})";

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    /// <summary>Creates, enables or disables the component, whichever its switches now call for.</summary>
    internal void Refresh()
    {
        if (!_created && SceneObject.IsActiveInHierarchy)
        {
            _created = true;
            Call(Hook.Create);
        }

        if (ShouldBeLive)
        {
            if (!IsLive)
            {
                IsLive = true;
                Engine.Hooks.Add(this);
                Call(Hook.Enable);
            }

            return;
        }

        var wasLive = IsLive;
        IsLive = false;
        StopAllRoutines();
        if (wasLive)
        {
            Call(Hook.Disable);
        }
    }

    internal void NotifyDestroyed()
    {
        if (_created)
        {
            Call(Hook.Destroy);
        }
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: PlayFirstFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Engine.Console.Exception(exception, this);
        }
    }

    /// <summary>Runs once, when the object first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, at the start of the first frame that finds the component enabled.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs when everything has moved, the camera included, just before drawing.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void PlayFirstFrame()
    {
        _hadFirstFrame = true;
        Engine.Hooks.Add(this);
        OnFirstFrame();
    }
}
