namespace Combwick;

/// <summary>The analytics service, as far as the game uses it.</summary>
public interface IVexaAnalytics
{
    /// <summary>Anonymous, and the same from run to run.</summary>
    string UserId { get; }

    Task InitializeAsync();

    void StartDataCollection();

    void RecordEvent(string name, IReadOnlyDictionary<string, object?> parameters);
}
