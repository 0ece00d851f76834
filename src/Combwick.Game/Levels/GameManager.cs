namespace Combwick;

/// <summary>Holds the level's pause flag, which has nothing to do with the application being paused.</summary>
public sealed class GameManager : SceneComponent
{
    [Editable] public bool PauseOnAwake { get; set; } = true;

    private bool _paused;

    [Editable] public BindableEvent OnPauseStatusChanged { get; } = new();

    public bool IsPaused
    {
        get => _paused;
        set
        {
            if (_paused != value)
            {
                _paused = value;
                OnPauseStatusChanged.Invoke();
            }
        }
    }

    protected override void OnCreate() => IsPaused = PauseOnAwake;
}
