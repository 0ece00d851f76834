namespace Kestrova.Engine.Scenes;

/// <summary>A scene on its way in. It is built in one frame and comes up in the next.</summary>
internal sealed class SceneLoad(string sceneName)
{
    public string SceneName { get; } = sceneName;

    public EngineOperation Operation { get; } = new();

    public Scene? Scene { get; set; }

    public Exception? Error { get; set; }

    public bool HasEnded => Error is not null || Scene is { IsLoaded: true };
}
