namespace Kestrova.Engine.Input;

/// <summary>
/// Something that the player can do. Bound to a finger's position it is performed whenever that changes; bound to a
/// finger's press it is started and performed on touching and canceled on lifting.
/// </summary>
public sealed class InputAction
{
    public event Action<InputAction>? Started;

    public event Action<InputAction>? Performed;

    public event Action<InputAction>? Canceled;

    public string Name { get; init; } = "";

    public string Type { get; init; } = "";

    public string Id { get; init; } = "";

    public string ExpectedControlType { get; init; } = "";

    public string Processors { get; init; } = "";

    public string Interactions { get; init; } = "";

    public bool InitialStateCheck { get; init; }

    /// <summary>The last position reported, in screen pixels.</summary>
    public Vector2 Position { get; private set; }

    internal void Point(Vector2 position)
    {
        Position = position;
        Performed?.Invoke(this);
    }

    internal void Press()
    {
        Started?.Invoke(this);
        Performed?.Invoke(this);
    }

    internal void Release() => Canceled?.Invoke(this);
}
