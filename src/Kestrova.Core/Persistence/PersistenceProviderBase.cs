namespace Kestrova.Core;

/// <summary>A persistence provider that content can refer to.</summary>
public abstract class PersistenceProviderBase<TState> : ConfigAsset, IPersistenceProvider<TState>
    where TState : class
{
    public abstract Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class;

    public abstract Task<TState?> LoadStateAsync();

    public abstract Task SaveStateAsync(TState state);

    /// <summary>
    /// Called once, when the first load has been accepted and before anything is saved: a provider makes sure here that
    /// a save can be written, so that a load that is refused for its content leaves the storage as it was.
    /// </summary>
    /// <exception cref="SaveFault">No save could be written.</exception>
    public virtual Task MakeReadyToSaveAsync() => Task.CompletedTask;
}
