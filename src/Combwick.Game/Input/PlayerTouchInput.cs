/*
 * Copies the joystick's vector to the navigation controller whenever it changes, for as long as
 * the component is enabled.
 */
namespace Combwick;

/// <summary>Passes the joystick's vector on to the player's legs.</summary>
public sealed class PlayerTouchInput : SceneComponent
{
    [Editable] private CharacterNavigationController _playerNavigationController = null!;
    [Editable] private TouchVectorUIController _touchUIController = null!;

    [Editable] public bool NormalizeInput { get; set; }

    protected override void OnEnable()
    {
        _touchUIController.OnJoystickInputChanged.Add(HandleInputChanged);
        // The event reports changes only, so a vector already held must be fetched here.
        RedirectInput();
    }

    protected override void OnDisable()
    {
        _touchUIController.OnJoystickInputChanged.Remove(HandleInputChanged);
        // With no more events to come, the last vector would otherwise keep the player walking.
        _playerNavigationController.InputVector = Vector2.Zero;
    }

    private void HandleInputChanged(Vector2 vector) => RedirectInput();

    private void RedirectInput()
    {
        var vector = _touchUIController.InputVector;
        // Normalizing drops the strength of the push: (0.3, 0.4) with length 0.5 becomes (0.6,
        // 0.8) with length 1.
        _playerNavigationController.InputVector = NormalizeInput ? vector.Normalized() : vector;
    }
}
