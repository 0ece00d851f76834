namespace Combwick;

/// <summary>Keeps the game's save in a file of the data directory.</summary>
public sealed class LocalPersistenceProvider : LocalPersistenceProvider<GameStateData>, IPersistenceProvider;
