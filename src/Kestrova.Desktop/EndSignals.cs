using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP, which end the game. SIGHUP comes when the terminal that started the game is closed. Once
/// play has begun, a signal is a request to end, so that the game gets to save first; before that there is nothing to
/// save, and a signal ends the process at once, whatever it waits for.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly int _exitCodeBeforePlay;
    private readonly CancellationTokenSource _received = new();
    private readonly PosixSignalRegistration _terminate;
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _hangUp;
    private volatile bool _inPlay;

    /// <param name="exitCodeBeforePlay">The exit code of a process that a signal ends before play.</param>
    public EndSignals(int exitCodeBeforePlay)
    {
        _exitCodeBeforePlay = exitCodeBeforePlay;
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        _hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle);
    }

    /// <summary>Begins play, and returns what tells it that a signal came.</summary>
    public CancellationToken InPlay()
    {
        _inPlay = true;
        return _received.Token;
    }

    public void Dispose()
    {
        _terminate.Dispose();
        _interrupt.Dispose();
        _hangUp.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        if (!_inPlay)
        {
            Environment.Exit(_exitCodeBeforePlay);
        }

        context.Cancel = true;
        _received.Cancel();
    }
}
