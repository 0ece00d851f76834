namespace Kestrova.Core;

/// <summary>The storage behind the persistence service. Reads give null when nothing is stored.</summary>
public interface IPersistenceProvider<TState>
    where TState : class
{
    Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class;

    Task<TState?> LoadStateAsync();

    Task SaveStateAsync(TState state);
}
