namespace Kestrova.Core;

/// <summary>One request under way. However often its provider answers, it starts once and ends once.</summary>
internal sealed class AdShowing(IAdService service, AdHookParameters request, Action<bool> callback)
{
    private object? _handle;
    private bool _started;
    private bool _ended;

    /// <summary>The provider writes here directly, so that an answer on the spot has the handle.</summary>
    public ref object? Handle => ref _handle;

    public void Start()
    {
        if (!_started)
        {
            _started = true;
            service.OnAdStart.Invoke(request, _handle);
        }
    }

    public void End(bool success)
    {
        if (!_ended)
        {
            _ended = true;
            Start();
            callback(success);
            service.OnAdEnd.Invoke(request, success);
        }
    }
}
