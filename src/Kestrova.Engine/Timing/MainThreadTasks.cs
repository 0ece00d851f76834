/*
 * Awaited work is posted into a queue, and Resume runs it on the thread that calls it, after
 * completing the task that NextFrame handed out. The constructor installs this context on the
 * current thread and Detach restores the earlier one, so both belong on the engine's thread.
 */
using System.Collections.Concurrent;

namespace Kestrova.Engine.Timing;

/// <summary>Brings awaited work back to the engine's thread, at its place in the frame.</summary>
public sealed class MainThreadTasks : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];
    private readonly SynchronizationContext? _outer = Current;
    private readonly EngineConsole _console;
    private TaskCompletionSource? _nextFrame;

    internal MainThreadTasks(EngineConsole console)
    {
        _console = console;
        SetSynchronizationContext(this);
    }

    /// <summary>Completes the next time that awaited work resumes.</summary>
    public Task NextFrame() => (_nextFrame ??= new TaskCompletionSource()).Task;

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void Resume()
    {
        // Counted first, so that work posted from here on waits for the next Resume and cannot
        // keep the loop going.
        var due = _posted.IsEmpty ? 0 : _posted.Count;
        var waiting = _nextFrame;
        // Cleared before completion, since a continuation may run inside SetResult and ask for
        // another frame.
        _nextFrame = null;
        waiting?.SetResult();

        while (due-- > 0 && _posted.TryDequeue(out var work))
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                _console.Exception(exception);
            }
        }
    }

    internal void Detach() => SetSynchronizationContext(_outer);
}
