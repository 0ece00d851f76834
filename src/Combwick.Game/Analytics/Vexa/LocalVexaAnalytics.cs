namespace Combwick;

/// <summary>Analytics that stay on the player's machine: one line of JSON for each event.</summary>
public sealed class LocalVexaAnalytics : ConfigAsset, IVexaAnalytics
{
    private readonly Queue<(string Name, IReadOnlyDictionary<string, object?> Parameters)> _unwritten = [];
    private readonly BoundedLog _log;
    private string? _userId;
    private bool _collecting;

    public LocalVexaAnalytics() => _log = new BoundedLog(Engine, "analytics.jsonl");

    public string UserId => _userId ??= AnonymousId.Obtain(Engine, "analytics-user-id");

    /// <summary>There is nobody to connect to, so it is ready at once.</summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public void StartDataCollection()
    {
        _collecting = true;
        WriteEvents();
    }

    public void RecordEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        _unwritten.Enqueue((name, parameters));
        WriteEvents();
    }

    private void WriteEvents()
    {
        while (_collecting && _unwritten.TryDequeue(out var recorded))
        {
            _log.AppendEvent(recorded.Name, UserId, recorded.Parameters);
        }
    }
}
