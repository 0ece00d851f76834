namespace Combwick;

/// <summary>Joins the saved components of a level to the persistence service.</summary>
public sealed class ScenePersistenceManager : ScenePersistenceManagerBase<GameStateData>
{
    protected override IPersistenceService<GameStateData> GetPersistenceService() =>
        this.GetServiceLocator().Persistence;
}
