namespace Combwick;

/// <summary>Hears of every pause and resume of its level while it is enabled.</summary>
public abstract class PauseListener : SceneComponent
{
    private GameManager _gameManager = null!;

    protected bool IsPaused => _gameManager.IsPaused;

    protected override void OnCreate() => _gameManager = this.GetSceneScanner().GameManager;

    protected override void OnEnable() => _gameManager.OnPauseStatusChanged.Add(UpdateState);

    protected override void OnDisable() => _gameManager.OnPauseStatusChanged.Remove(UpdateState);

    public abstract void UpdateState();
}
