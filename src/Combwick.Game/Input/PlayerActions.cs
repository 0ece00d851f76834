namespace Combwick;

/// <summary>The action of the player map. No device feeds it: the joystick moves the player.</summary>
public sealed class PlayerActions(InputActionMap map) : InputActions<IPlayerActions>(map)
{
    public InputAction Move { get; } = map[nameof(Move)];

    protected override (InputAction, Action<InputAction>)[] HandlersOf(IPlayerActions listener) =>
        [(Move, listener.OnMove)];
}
