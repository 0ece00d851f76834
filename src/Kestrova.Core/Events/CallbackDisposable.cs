namespace Kestrova.Core;

/// <summary>Runs a callback the first time that it is disposed.</summary>
public sealed class CallbackDisposable(Action callback) : IDisposable
{
    private readonly Action _callback = callback ?? throw new ArgumentNullException(nameof(callback));
    private bool _disposed;

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _callback();
        }
    }
}
