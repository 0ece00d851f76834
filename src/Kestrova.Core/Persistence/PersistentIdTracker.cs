namespace Kestrova.Core;

/// <summary>Keeps the persistent ids of one scene unique.</summary>
public sealed class PersistentIdTracker
{
    private readonly Dictionary<string, PersistentId> _ids = [];
    private readonly Dictionary<PersistentId, string> _persistentIds = [];

    public PersistentId? GetRegisteredPersistentId(string id) => _ids.GetValueOrDefault(id);

    /// <summary>Returns false when another component already holds the id.</summary>
    public bool Track(PersistentId component) =>
        _persistentIds.ContainsKey(component)
        || (_ids.TryAdd(component.Id, component) && _persistentIds.TryAdd(component, component.Id));

    public void TrackOrThrow(PersistentId component)
    {
        if (!Track(component))
        {
            throw new InvalidOperationException($"The persistent ID is duplicate: {component}");
        }
    }

    /// <summary>Frees the id under which the component was tracked, whatever its id is now.</summary>
    public bool Untrack(PersistentId component) => _persistentIds.Remove(component, out var id) && _ids.Remove(id);
}
