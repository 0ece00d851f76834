/*
 * Switches cameras by priority: when the pause flag or the custom camera changes, UpdateState
 * picks one camera and raises it over the rest. OnCreate must come first, since it fetches the
 * scanner and game manager that OnEnable uses to register and to listen for pauses. OnDisable
 * undoes both.
 */
namespace Combwick;

/// <summary>Chooses the live camera: one that was asked for, else the pause camera or the gameplay camera.</summary>
[ExecutionOrder(-1)]
public sealed class VirtualCameraManager : SceneComponent
{
    private const int LivePriority = 100;
    private const int IdlePriority = 1;

    [Editable] private VirtualCamera _gameplayCamera = null!;
    [Editable] private VirtualCamera _pauseCamera = null!;
    [Editable] private VirtualCamera _questVirtualCamera = null!;

    private GameSceneScanner _scanner = null!;
    private GameManager _gameManager = null!;
    private VirtualCamera? _customCamera;

    public VirtualCamera GameplayCamera => _gameplayCamera;

    public VirtualCamera QuestVirtualCamera => _questVirtualCamera;

    public IEnumerable<VirtualCamera> VirtualCameras => [_gameplayCamera, _pauseCamera, _questVirtualCamera];

    public VirtualCamera? CustomActiveCamera
    {
        get => _customCamera;
        set
        {
            if (_customCamera != value)
            {
                _customCamera = value;
                UpdateState();
            }
        }
    }

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _gameManager = _scanner.GameManager;
    }

    protected override void OnEnable()
    {
        _scanner.RegisterVirtualCameraManager(this);
        _gameManager.OnPauseStatusChanged.Add(UpdateState);
        // The pause flag may have changed while this was not listening, so the choice is made
        // afresh.
        UpdateState();
    }

    protected override void OnDisable()
    {
        _scanner.UnregisterVirtualCameraManager(this);
        _gameManager.OnPauseStatusChanged.Remove(UpdateState);
    }

    /// <summary>
    /// A custom camera wins even while the level is paused. Setting it to null hands the choice
    /// back to the pause flag.
    /// </summary>
    private VirtualCamera ResolveExpectedCamera() =>
        _customCamera ?? (_gameManager.IsPaused ? _pauseCamera : _gameplayCamera);

    private void UpdateState()
    {
        var expected = ResolveExpectedCamera();
        expected.Priority = LivePriority;
        // The chosen camera is left out so that it keeps its 100, and unassigned cameras are
        // passed over.
        foreach (var camera in VirtualCameras.Where(camera => camera is not null && camera != expected))
        {
            camera.Priority = IdlePriority;
        }
    }
}
