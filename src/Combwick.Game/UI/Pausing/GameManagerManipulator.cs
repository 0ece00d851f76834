namespace Combwick;

/// <summary>Lets a button's binding pause and resume the level.</summary>
public sealed class GameManagerManipulator : SceneComponent
{
    private GameManager _gameManager = null!;

    public bool IsPaused
    {
        get => _gameManager.IsPaused;
        set => _gameManager.IsPaused = value;
    }

    protected override void OnCreate() => _gameManager = this.GetSceneScanner().GameManager;
}
