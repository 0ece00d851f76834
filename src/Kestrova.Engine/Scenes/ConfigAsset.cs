namespace Kestrova.Engine.Scenes;

/// <summary>
/// A named piece of content that lives as long as the engine: a service, a model, a sound. It is created and enabled
/// once all content has been read, before any scene comes up.
/// </summary>
public abstract class ConfigAsset : EngineObject
{
    private bool _created;

    public string Name { get; internal set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void Create()
    {
        _created = true;
        OnCreate();
        OnEnable();
    }

    internal void Destroy()
    {
        if (_created)
        {
            OnDisable();
            OnDestroy();
        }

        IsDestroyed = true;
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
