namespace Kestrova.Core;

/// <summary>A persistence service that reads the version from the full state.</summary>
public abstract class PersistenceServiceBase<TState> : PersistenceServiceBase<TState, TState>
    where TState : class;
