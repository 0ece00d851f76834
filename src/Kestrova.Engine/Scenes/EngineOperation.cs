namespace Kestrova.Engine.Scenes;

/// <summary>Work that takes several frames, such as a scene load.</summary>
public sealed class EngineOperation
{
    /// <summary>Raised once, when the work has ended well or badly.</summary>
    public event Action<EngineOperation>? Completed;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Why the work failed, if it did.</summary>
    public Exception? Error { get; private set; }

    public void Complete(Exception? error = null)
    {
        IsDone = true;
        Error = error;
        Completed?.Invoke(this);
    }
}
