namespace Kestrova.Engine.Input;

/// <summary>Actions that are switched on and off together, with their bindings.</summary>
public sealed class InputActionMap
{
    public string Name { get; init; } = "";

    public string Id { get; init; } = "";

    public InputAction[] Actions { get; init; } = [];

    public InputBinding[] Bindings { get; init; } = [];

    public bool Enabled { get; set; }

    public InputAction this[string name] => Array.Find(Actions, action => action.Name == name)
        ?? throw new KeyNotFoundException($"The input map '{Name}' has no action '{name}'.");
}
