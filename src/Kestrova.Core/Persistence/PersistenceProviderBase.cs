namespace Kestrova.Core;

/// <summary>A persistence provider that content can refer to.</summary>
public abstract class PersistenceProviderBase<TState> : ConfigAsset, IPersistenceProvider<TState>
    where TState : class
{
    public abstract Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class;

    public abstract Task<TState?> LoadStateAsync();

    public abstract Task SaveStateAsync(TState state);
}
