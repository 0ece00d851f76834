namespace Kestrova.Engine.Scenes;

/// <summary>Something that the engine brings to life and destroys: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    public GameEngine Engine { get; } = GameEngine.Current;

    /// <summary>True once the object is gone. Its plain fields can still be read.</summary>
    public bool IsDestroyed { get; internal set; }
}
