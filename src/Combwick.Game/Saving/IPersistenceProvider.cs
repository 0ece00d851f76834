namespace Combwick;

/// <summary>Where the game's save is kept.</summary>
public interface IPersistenceProvider : IPersistenceProvider<GameStateData>;
