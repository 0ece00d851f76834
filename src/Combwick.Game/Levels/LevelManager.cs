namespace Combwick;

/// <summary>Lets things in a level move the game on to the next one.</summary>
public sealed class LevelManager : SceneComponent
{
    private LevelService _levelService = null!;

    protected override void OnCreate() => _levelService = this.GetServiceLocator().Levels;

    public void ProceedToNextLevel() => TaskUtils.RunInBackground(_levelService.StartNextLevel());
}
