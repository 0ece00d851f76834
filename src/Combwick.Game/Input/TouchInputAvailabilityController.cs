/*
 * Switches the joystick's component on or off whenever the pause status changes or a window opens
 * or closes. Switching it off also ends a drag and zeroes its vector, so the player stops.
 */
namespace Combwick;

/// <summary>Keeps the joystick beside it off while the game is paused or a window is open.</summary>
public sealed class TouchInputAvailabilityController : SceneComponent
{
    private UIManager _ui = null!;
    private GameManager _gameManager = null!;
    private TouchVectorUIController _controller = null!;

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        _controller = Require<TouchVectorUIController>();
        _ui = scanner.UI.Manager;
        _gameManager = scanner.GameManager;
    }

    protected override void OnEnable()
    {
        _gameManager.OnPauseStatusChanged.Add(UpdateState);
        _ui.OnWindowOpened.Add(HandleWindowsChanged);
        _ui.OnWindowClosed.Add(HandleWindowsChanged);
    }

    protected override void OnDisable()
    {
        _gameManager.OnPauseStatusChanged.Remove(UpdateState);
        _ui.OnWindowOpened.Remove(HandleWindowsChanged);
        _ui.OnWindowClosed.Remove(HandleWindowsChanged);
    }

    private void HandleWindowsChanged(IUIWindow window) => UpdateState();

    /// <summary>
    /// Both conditions are read afresh on each event, whichever one it was. Closing one of two
    /// windows, or resuming with a window still open, thus leaves the joystick off.
    /// </summary>
    private void UpdateState() => _controller.Enabled = _ui.Windows.Count == 0 && !_gameManager.IsPaused;
}
