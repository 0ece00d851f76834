namespace Combwick;

/// <summary>An asset or component that keeps a part of the game's save.</summary>
public interface IPersistentState : IPersistentState<GameStateData>;
