namespace Kestrova.Engine.Content;

/// <summary>
/// A component whose key no other component of its type may hold in the same scene or template, such as the key under
/// which its state is saved. Content that writes one key twice is faulty.
/// </summary>
public interface IUniqueContent
{
    /// <summary>The key as content has written it. An empty key is not counted.</summary>
    string UniqueKey { get; }
}
