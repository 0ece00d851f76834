/*
 * Looks up each UI action in the map once, on construction, and pairs it with the listener method
 * that hears it. The base class uses these pairs to subscribe and unsubscribe whole listeners,
 * while other code, such as the joystick, takes single actions and subscribes to them directly.
 */
namespace Combwick;

/// <summary>The actions of the UI map.</summary>
public sealed class UIActions(InputActionMap map) : InputActions<IUIActions>(map)
{
    /// <summary>
    /// The property's own name is the key into the map, here and below, so renaming a property
    /// without the action in the description breaks the lookup.
    /// </summary>
    public InputAction Navigate { get; } = map[nameof(Navigate)];

    public InputAction Submit { get; } = map[nameof(Submit)];

    public InputAction Cancel { get; } = map[nameof(Cancel)];

    public InputAction PrimaryPoint { get; } = map[nameof(PrimaryPoint)];

    public InputAction SecondaryPoint { get; } = map[nameof(SecondaryPoint)];

    public InputAction Click { get; } = map[nameof(Click)];

    public InputAction ScrollWheel { get; } = map[nameof(ScrollWheel)];

    public InputAction MiddleClick { get; } = map[nameof(MiddleClick)];

    public InputAction RightClick { get; } = map[nameof(RightClick)];

    public InputAction TrackedDevicePosition { get; } = map[nameof(TrackedDevicePosition)];

    public InputAction TrackedDeviceOrientation { get; } = map[nameof(TrackedDeviceOrientation)];

    public InputAction PrimaryClick { get; } = map[nameof(PrimaryClick)];

    public InputAction SecondaryClick { get; } = map[nameof(SecondaryClick)];

    /// <summary>
    /// An action left out of this list would never reach a listener, though its property would
    /// still work. Method groups keep the pairs equal from call to call, which RemoveCallbacks
    /// relies on.
    /// </summary>
    protected override (InputAction, Action<InputAction>)[] HandlersOf(IUIActions listener) =>
    [
        (Navigate, listener.OnNavigate),
        (Submit, listener.OnSubmit),
        (Cancel, listener.OnCancel),
        (PrimaryPoint, listener.OnPrimaryPoint),
        (SecondaryPoint, listener.OnSecondaryPoint),
        (Click, listener.OnClick),
        (ScrollWheel, listener.OnScrollWheel),
        (MiddleClick, listener.OnMiddleClick),
        (RightClick, listener.OnRightClick),
        (TrackedDevicePosition, listener.OnTrackedDevicePosition),
        (TrackedDeviceOrientation, listener.OnTrackedDeviceOrientation),
        (PrimaryClick, listener.OnPrimaryClick),
        (SecondaryClick, listener.OnSecondaryClick),
    ];
}
